/*
 * Parses an SVG file, draws it at a size taken from its viewBox and density, and works out which
 * pixels to keep and where they lie in world units. Load wraps every failure with the file's path,
 * while Read and Draw simply throw. Frame covers the whole viewBox and Bounds only the kept
 * pixels, so trimming does not move the picture.
 */
using System.Drawing;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Varnel.Content;

/// <summary>An SVG file drawn to pixels, with what the attributes of its root say about the sprite.</summary>
/// <param name="Kept">The pixels that go into the atlas.</param>
internal sealed record SvgPicture(string Name, Pixmap Pixels, Rectangle Kept, Rect Frame, float Border)
{
    /// <summary>
    /// At the default density, a viewBox of 50 by 50 is half a world unit wide and drawn 96 pixels
    /// wide.
    /// </summary>
    private const float UserUnitsPerWorldUnit = 100;
    private const float DefaultDensity = 192;

    /// <summary>Transparent pixels left around a trimmed picture, so that its outline is smoothed by filtering.</summary>
    private const int Margin = 3;

    /// <summary>The SVG parser keeps state in statics.</summary>
    private static readonly Lock s_Parser = new();

    /// <summary>
    /// With a frame from -0.5 to 0.5 drawn 100 pixels wide, keeping columns 20 to 60 gives bounds
    /// from -0.3 to 0.1.
    /// </summary>
    public Rect Bounds => Rect.Between(Frame.PointAt(Pixels.ShareOf(Kept).Min), Frame.PointAt(Pixels.ShareOf(Kept).Max));

    public static SvgPicture Load(SourceFile file)
    {
        try
        {
            return Read(file.Name, XElement.Load(file.Path));
        }
        catch (Exception error)
        {
            // Whatever the libraries throw, the author needs to know which file did it.
            throw new SourceException(file.Path, error.Message, error);
        }
    }

    private static SvgPicture Read(string name, XElement root)
    {
        if (root.Descendants().Any(element => element.Name.LocalName == "text"))
        {
            throw new FormatException("Text would depend on the fonts installed; draw it as paths.");
        }

        var viewBox = Numbers(root, "viewBox", 4) ?? throw new FormatException("The root needs a viewBox.");
        var size = new Vector2(viewBox[2], viewBox[3]) / UserUnitsPerWorldUnit;
        var pivot = new Vector2(Numbers(root, "data-pivot", 2) ?? [0.5f, 0.5f]);
        var border = (Numbers(root, "data-border", 1)?[0] ?? 0) / UserUnitsPerWorldUnit;
        var pixels = Draw(root, Vector2.Round(size * (Numbers(root, "data-density", 1)?[0] ?? DefaultDensity)));

        var drawn = pixels.DrawnArea();
        if (drawn.IsEmpty)
        {
            throw new FormatException("Nothing is drawn inside the viewBox.");
        }

        // A picture with a border keeps its full area whatever data-trim says. For others the
        // margin is cut off at the picture's edge.
        var trim = border == 0 && ((bool?)root.Attribute("data-trim") ?? true);
        var kept = trim ? Rectangle.Intersect(Rectangle.Inflate(drawn, Margin, Margin), pixels.Area) : pixels.Area;
        return new SvgPicture(name, pixels, kept, new Rect(-pivot * size, size), border);
    }

    private static Pixmap Draw(XElement root, Vector2 size)
    {
        // The pattern also turns away NaN. A drawing may be larger than a page because trimming
        // can still shrink it; the packer has the last word.
        if (size is not { X: >= 1 and <= 2 * PagePacker.MaxSide, Y: >= 1 and <= 2 * PagePacker.MaxSide })
        {
            throw new FormatException($"Its viewBox and data-density make it {size.X} x {size.Y} pixels.");
        }

        var pixels = new Pixmap((int)size.X, (int)size.Y, PixelFormat.Rgba);
        // The root is made to fill the bitmap exactly. Rounding can change the proportions
        // slightly, as when 63.36 by 96 becomes 63 by 96, and "none" stretches the drawing instead
        // of leaving a strip empty.
        root.SetAttributeValue("width", pixels.Width);
        root.SetAttributeValue("height", pixels.Height);
        root.SetAttributeValue("preserveAspectRatio", "none");

        using var svg = new SKSvg();
        lock (s_Parser)
        {
            svg.FromSvg(root.ToString());
        }

        using var bitmap = new SKBitmap(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.DrawPicture(svg.Picture ?? throw new FormatException("It is not an SVG picture."));
        for (var y = 0; y < pixels.Height; y++)
        {
            // The bitmap starts with the top row and a Pixmap with the bottom one. Bitmap rows may
            // also be padded, so they are copied one by one.
            bitmap.GetPixelSpan().Slice(y * bitmap.RowBytes, pixels.Stride).CopyTo(pixels.Row(pixels.Height - 1 - y));
        }

        return pixels;
    }

    private static float[]? Numbers(XElement root, string attribute, int count)
    {
        var words = root.Attribute(attribute)?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        // A word that is no number becomes NaN and so fails the same check as a wrong count. A
        // missing attribute gives null, which leaves the default to the caller.
        var numbers = words?.Select(word => float.TryParse(word, out var number) ? number : float.NaN).ToArray();
        return numbers is null || (numbers.Length == count && numbers.All(float.IsFinite))
            ? numbers
            : throw new FormatException($"{attribute} must be {count} number(s).");
    }
}
