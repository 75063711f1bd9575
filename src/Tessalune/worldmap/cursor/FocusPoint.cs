namespace Varnel.Tessalune.Level.Biomes;

/// <summary>An anchor on the map that the view can jump to.</summary>
public sealed class FocusPoint : Component
{
    public FocusPointName PointName { get; set; }
    public bool IsBiomeBorder { get; set; }
}
