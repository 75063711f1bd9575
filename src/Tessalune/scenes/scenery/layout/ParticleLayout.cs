namespace Varnel.Tessalune.Stage.Scenery;

internal enum ParticleKind
{
    Bubbles,
    Motes,
    Fireflies,
    Spray,
    Leaves,
    Sand,
    Embers,
}

/// <summary>A box of particles around <paramref name="At"/>.</summary>
/// <param name="Vents">When given, the only points at which they are born, counted from the box's middle.</param>
internal sealed record ParticleLayout(ParticleKind Kind, Vector2 At, Vector2 Size, Color From, Color To, Vector2[]? Vents = null);
