namespace Varnel.Tessalune.Stage.Scenery;

/// <summary>The props that are more than one picture.</summary>
internal enum Piece
{
    None,
    Shaft,
    Sun,
    Aurora,
    Moon,
    Star,
    Starfield,
    Falls,
    Ripples,
    Chest,
    Puffer,
    Toucan,
    Tomb,
    Bell,
    Chime,
}

/// <summary>One thing in a layer: a picture from a scenery atlas, or a built piece.</summary>
/// <param name="Art">Such as "sea/kelp".</param>
/// <param name="Length">That of a shaft, a fall, an aurora or a starfield, in units of its <paramref name="Size"/>.</param>
/// <param name="Wash">Replaces the layer's.</param>
/// <param name="Drift">Units a second to the right; the prop comes round again from the other side.</param>
/// <param name="With">Props that stand on this one, placed in its own space.</param>
internal sealed record PropLayout(
    Vector2 At,
    string? Art = null,
    Piece Piece = Piece.None,
    float Size = 1,
    bool Flip = false,
    float Turn = 0,
    float Length = 1,
    Color? Color = null,
    Color? Wash = null,
    float Drift = 0,
    PropLayout[]? With = null);
