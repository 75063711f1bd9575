namespace Varnel.Tessalune.Stage;

/// <summary>The colours that every part of the game shares.</summary>
internal static class Palette
{
    public static Color Ink => Color.Hex(0x17203a);
    public static Color Cream => Color.Hex(0xfbf3df);
    public static Color Gold => Color.Hex(0xffc857);
    public static Color Coral => Color.Hex(0xff8a7a);
    public static Color Locked => Color.Hex(0x626a80);
    public static Color Hidden => Color.Hex(0x3a3163);

    /// <summary>The borders of fields on no met line.</summary>
    public static Color Pewter => Color.Hex(0x8694ba);

    /// <summary>Everything pencilled. Midway in lightness, because it must read both on ink and under cream.</summary>
    public static Color Pencil => Color.Hex(0x9682f5);

    /// <summary>Behind everything: the loading scene, the opening's overlay and the bars of a very wide window.</summary>
    public static Color Night => Color.Hex(0x0a0b26);
}
