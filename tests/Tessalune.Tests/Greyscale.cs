namespace Varnel.Tessalune.Tests;

/// <summary>How light a colour looks without its hue, as in greyscale.</summary>
internal static class Greyscale
{
    /// <summary>How far apart in lightness two looks must be for a player to tell them apart without their hue.</summary>
    public const double ApartToTell = 15;

    /// <summary>How far apart two colours are in lightness.</summary>
    public static double Apart(Color one, Color other) => Math.Abs(Lightness(one) - Lightness(other));

    /// <summary>CIE lightness of an sRGB colour, from its relative luminance: 0 black to 100 white.</summary>
    public static double Lightness(Color color)
    {
        static double Linear(float channel) =>
            channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);

        var luminance = (0.2126 * Linear(color.R)) + (0.7152 * Linear(color.G)) + (0.0722 * Linear(color.B));
        return luminance > 216.0 / 24389 ? (116 * Math.Cbrt(luminance)) - 16 : luminance * 24389 / 27;
    }
}
