using Varnel.Tessalune.Config;
using Varnel.Tessalune.Level.Biomes;
using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.Stage;

/// <summary>How a board looks in each of the five areas.</summary>
internal static class BiomeLooks
{
    private const int MostPips = 7;

    // An empty field is clearly lighter or darker than its backdrop. Groups differ in lightness as well as in hue.
    public static BiomeLookData Water => Look(
        fields: [0x2a78a4, 0xc9f4ef, 0x7fdcd8, 0x3fb4c9],
        groups: [0xff6f61, 0xffe66b, 0x7b4fe0, 0xff9ee0]);

    public static BiomeLookData Jungle => Look(
        fields: [0x0f4f4c, 0xecf8c8, 0xb9e28c, 0x74c46e],
        groups: [0xff5f87, 0xffe66b, 0x5577f5, 0x6fd0ff]);

    public static BiomeLookData Desert => Look(
        fields: [0x66293a, 0xfff0cf, 0xffd08f, 0xf7a15f],
        groups: [0x2fc4ad, 0x8563f5, 0xa8e4ff, 0xf2457e]);

    public static BiomeLookData Sky => Look(
        fields: [0x34307f, 0xfdeefa, 0xe3c8fa, 0xb3a0f2],
        groups: [0xffd75e, 0x22c2ae, 0xe8447a, 0x6fc0ff]);

    public static BiomeLookData Final => Look(
        fields: [0x454b9e, 0xfbf6e6, 0xdcdcf5, 0xaab2e6],
        groups: [0xffd75e, 0x22c2ae, 0xe8447a, 0x6fc0ff]);

    public static BiomeLookData Of(EBiomeType biome) => biome switch
    {
        EBiomeType.Water => Water,
        EBiomeType.Jungle => Jungle,
        EBiomeType.Desert => Desert,
        EBiomeType.Sky => Sky,
        _ => Final,
    };

    private static BiomeLookData Look(int[] fields, int[] groups) => new()
    {
        HiddenSprite = BoardArt.Get("crescent"),
        ValueSprites = [null, .. Enumerable.Range(1, MostPips).Select(value => BoardArt.Get($"pips-{value}"))],
        HintStatusSprites = [BoardArt.Get("hint")],
        UncertainTextures = [.. Enumerable.Range(1, Field.MaxValue).Select(value => BoardArt.Get($"marks/wash-{value}"))],
        FieldColors = [.. fields.Select(rgb => new ColorBrightness(Color.Hex(rgb)))],
        DependentGroupColors = [.. groups.Select(rgb => Color.Hex(rgb))],
        HintIdColor = Palette.Cream,
    };
}
