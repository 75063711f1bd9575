namespace Varnel.Tessalune.Level.Biomes;

/// <summary>How the two tangent points around a junction of a <see cref="Spline"/> are held in line.</summary>
public enum ControlPointMode
{
    Free = 0,

    /// <summary>In one line, each at its own distance.</summary>
    Aligned = 1,

    /// <summary>In one line and equally far.</summary>
    Mirrored = 2,
}
