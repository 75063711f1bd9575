namespace Varnel.Tessalune.Level.Biomes;

/// <summary>The named heights of the map.</summary>
public enum FocusPointName
{
    ScrollStart,
    WaterBiomeStart,
    JungleBiomeStart,
    DesertBiomeStart,
    SkyBiomeStart,
    ScrollEnd,
    CenterMap,
    HighestElement,
}
