namespace Varnel.Tessalune.Stage.Scenery;

/// <summary>One sheet of the picture. Places and sizes are those seen from level with them, at any depth.</summary>
/// <param name="Depth">Behind the path's plane; a deeper layer scrolls more slowly.</param>
/// <param name="Wash">The haze or shadow over the props, as strong as its alpha.</param>
/// <param name="Behind">Props whose feet the ridge hides.</param>
/// <param name="Ridge">When there is one, the heights of the props count from its crest.</param>
internal sealed record LayerLayout(
    string Name,
    float Depth,
    Color Wash = default,
    FringeLayout[]? Fringes = null,
    PropLayout[]? Behind = null,
    RidgeLayout? Ridge = null,
    PropLayout[]? Props = null)
{
    /// <summary>That of its first picture, if it has any.</summary>
    public string? Atlas =>
        (Fringes?[0].Art[0] ?? (Behind ?? Props)?.FirstOrDefault(prop => prop.Art is not null)?.Art)?.Split('/')[0];
}
