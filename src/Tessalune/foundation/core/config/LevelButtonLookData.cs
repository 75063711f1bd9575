namespace Varnel.Tessalune.Config;

/// <summary>The colours of a map button. A biome's buttons share one instance, by which biomes are told apart.</summary>
public sealed class LevelButtonLookData
{
    public ColorBrightness FieldColor { get; init; } = new();

    public Color TextColor { get; init; }
}
