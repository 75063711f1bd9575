namespace Varnel.Tessalune.Stage.Scenery;

/// <summary>A box of particles around <paramref name="At"/>.</summary>
/// <param name="Kind">The name of a recipe in particles.json.</param>
/// <param name="Vents">When given, the only points at which they are born, counted from the box's middle.</param>
internal sealed record ParticleLayout(string Kind, Vector2 At, Vector2 Size, Color From, Color To, Vector2[]? Vents = null);
