using Varnel.Tessalune.Config;
using Varnel.Tessalune.Level.Biomes;
using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.Stage;

/// <summary>How a board looks in each of the five areas.</summary>
internal static class BiomeLooks
{
    private static readonly string[] s_Rings = ["single", "double", "dashed", "dotted"];

    // An empty field is clearly lighter or darker than its backdrop. The groups are told apart in greyscale too: by the
    // ring's form, and by a lightness that stays clear of each other's and of the fields' beneath.
    public static BiomeLookData Water => Look(
        fields: [0x2a78a4, 0xc9f4ef, 0x7fdcd8, 0x3fb4c9],
        groups: [0xd4b743, 0x852a64, 0xeb4a38, 0x28114d]);

    public static BiomeLookData Jungle => Look(
        fields: [0x0f4f4c, 0xecf8c8, 0xb9e28c, 0x74c46e],
        groups: [0xdfc147, 0x2454a4, 0xe8578e, 0x361034]);

    public static BiomeLookData Desert => Look(
        fields: [0x66293a, 0xfff0cf, 0xffd08f, 0xf7a15f],
        groups: [0x90cfee, 0x5b34b6, 0x3c9888, 0x3b1023]);

    public static BiomeLookData Sky => Look(
        fields: [0x34307f, 0xfdeefa, 0xe3c8fa, 0xb3a0f2],
        groups: [0xe7bc47, 0x255854, 0xe64d89, 0x04165d]);

    public static BiomeLookData Final => Look(
        fields: [0x454b9e, 0xfbf6e6, 0xdcdcf5, 0xaab2e6],
        groups: [0xf4c74b, 0x184c49, 0xde4a84, 0x04165d]);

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
        ValueSprites = [null, .. Enumerable.Range(1, Field.MaxAnswer).Select(value => BoardArt.Get($"pips-{value}"))],
        HintStatusSprites = [BoardArt.Get("hint")],
        UncertainTextures = [.. Enumerable.Range(1, Field.MaxValue).Select(value => BoardArt.Get($"marks/wash-{value}"))],
        FieldColors = [.. fields.Select(rgb => new ColorBrightness(Color.Hex(rgb)))],
        DependentGroupColors = [.. groups.Select(rgb => Color.Hex(rgb))],
        DependentGroupSprites = [.. s_Rings.Select(form => BoardArt.Get($"rings/{form}"))],
        HintIdColor = Palette.Cream,
    };
}
