namespace Varnel.Tessalune.Config;

/// <summary>The colours of a map button. The buttons of one biome share one instance, which is how biomes are told apart.</summary>
public sealed class LevelButtonLookData
{
    public ColorBrightness FieldColor { get; init; } = new();

    public Color TextColor { get; init; }
}
