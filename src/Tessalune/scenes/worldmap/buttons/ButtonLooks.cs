using Varnel.Tessalune.Config;
using Varnel.Tessalune.Level.Biomes;

namespace Varnel.Tessalune.Stage;

/// <summary>The colours of the map's buttons. A biome's main levels share one look, which is how biomes are told apart.</summary>
internal sealed class ButtonLooks
{
    private readonly Dictionary<EBiomeType, LevelButtonLookData> m_Main = new()
    {
        [EBiomeType.Water] = Of(0x7fdcd8),
        [EBiomeType.Jungle] = Of(0xb9e28c),
        [EBiomeType.Desert] = Of(0xffd08f),
        [EBiomeType.Sky] = Of(0xe3c8fa),
    };

    public LevelButtonLookData Credits { get; } = Of(0xdcdcf5);

    public static Color Accent(EBiomeType biome) => Color.Hex(biome switch
    {
        EBiomeType.Water => 0xff8a7a,
        EBiomeType.Jungle => 0xff6f91,
        EBiomeType.Desert => 0x4fc3b0,
        EBiomeType.Sky => 0xffe29a,
        _ => 0xfff4cf,
    });

    /// <summary>A totem's levels wear their biome's accent.</summary>
    public static LevelButtonLookData Additional(EBiomeType biome) => Of(Color.Lerp(Accent(biome), Color.White, 0.2f));

    public LevelButtonLookData Main(EBiomeType biome) => m_Main[biome];

    private static LevelButtonLookData Of(int rgb) => Of(Color.Hex(rgb));

    private static LevelButtonLookData Of(Color field) =>
        new() { FieldColor = new ColorBrightness(field), TextColor = Palette.Ink };
}
