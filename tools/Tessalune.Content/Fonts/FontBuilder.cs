/*
 * Loads each weight, turns its letters into distance fields and packs them all onto one mask page.
 * The page is written first, then a font entry for each weight with the letters' places on it.
 * Sizes stored in the entries are in ems, so letters drawn at different resolutions still fit
 * together in a line.
 */
using System.Drawing;
using SkiaSharp;

namespace Varnel.Content;

/// <summary>Draws both weights of the typeface onto one distance-field page, so that all text shares a batch.</summary>
internal static class FontBuilder
{
    /// <summary>How far from the outline the field reaches, in pixels. The text shader counts on it.</summary>
    private const float Spread = 8;

    // In pixels to the em. Digits and plain letters are the ones shown large.
    private const float AsciiSize = 96;
    private const float OtherSize = 48;

    /// <summary>An empty square, shown for letters that are left out.</summary>
    private const int StandIn = 0x25A1;

    private static readonly (string Name, string Weight)[] s_Fonts = [("fonts/Regular", "Medium"), ("fonts/Bold", "Bold")];

    /// <summary>
    /// Both ends of a range are included. Code points the typeface lacks are skipped when a face is
    /// drawn.
    /// </summary>
    private static readonly (int First, int Last)[] s_Ranges =
    [
        (0x0020, 0x007E), // Basic Latin
        (0x00A0, 0x017F), // Latin-1 and Latin Extended-A
        (0x0384, 0x03CE), // Greek
        (0x0400, 0x045F), (0x0490, 0x0491), // Cyrillic
        (0x2013, 0x2014), (0x2018, 0x201E), (0x2022, 0x2022), (0x2026, 0x2026), (0x2039, 0x203A), // Punctuation
        (0x20AC, 0x20AC), (0x2190, 0x2195), (0x2212, 0x2212), (0x2713, 0x2713), // Euro, arrows, minus, tick
    ];

    public static void Write(ArchiveWriter writer)
    {
        // AsOrdered keeps the faces in the order of the table although they are drawn in parallel,
        // so the page comes out the same each time.
        Face[] faces = [.. s_Fonts.AsParallel().AsOrdered().Select(font => Draw(font.Name, font.Weight))];
        Letter[] letters = [.. faces.SelectMany(face => face.Letters)];
        var (size, cells) = PagePacker.Pack(letters.Select(letter => letter.Field.Area.Size), grid: 4)
            ?? throw new InvalidOperationException("The letters do not fit on one page.");

        var page = new Pixmap(size.Width, size.Height, PixelFormat.Mask);
        // Letters of both faces can share a code point but not a Pixmap, which compares by
        // reference, so they stay separate keys.
        var uvs = new Dictionary<Letter, Rect>();
        foreach (var (letter, cell) in letters.Zip(cells))
        {
            // Only the letter's own size is used, not the cell: one of 21 by 30 sits in a cell of
            // 24 by 32, and the rest stays 0, which means far outside. A blank letter has an empty
            // place and pastes nothing.
            var place = new Rectangle(cell.Location, letter.Field.Area.Size);
            page.Paste(letter.Field, letter.Field.Area, place.Location, place);
            uvs[letter] = page.ShareOf(place);
        }

        writer.WriteTexture(page);
        foreach (var face in faces)
        {
            writer.WriteFont(face.Name, face.LineHeight, face.CapHeight,
                [.. face.Letters.Select(letter => (letter.CodePoint, new Glyph(uvs[letter], letter.Bounds, letter.Advance)))]);
        }
    }

    private static Face Draw(string name, string weight)
    {
        using var typeface = InterTypeface.Load(weight);
        // At a size of UnitsPerEm without hinting, outlines and widths come in the typeface's own
        // units; dividing by the font's size turns them into ems.
        using var font = new SKFont(typeface, typeface.UnitsPerEm) { Hinting = SKFontHinting.None, LinearMetrics = true };
        // The missing glyph is put in front after the filter, so the filter cannot drop it.
        var codePoints = s_Ranges.SelectMany(range => Enumerable.Range(range.First, range.Last - range.First + 1))
            .Where(font.ContainsGlyph).Prepend(Font.MissingGlyph);
        Letter[] letters = [.. codePoints.Select(codePoint => Draw(font, codePoint))];
        return new Face(name, font.Spacing / font.Size, font.Metrics.CapHeight / font.Size, letters);
    }

    private static Letter Draw(SKFont font, int codePoint)
    {
        var glyph = font.GetGlyph(codePoint == Font.MissingGlyph ? StandIn : codePoint);
        var advance = font.GetGlyphWidths([glyph])[0] / font.Size;
        using var outline = font.GetGlyphPath(glyph);
        // A space has no outline but still needs its advance.
        if (outline.IsEmpty)
        {
            return new Letter(codePoint, new Pixmap(0, 0, PixelFormat.Mask), default, advance);
        }

        var em = codePoint < 0x80 ? AsciiSize : OtherSize;
        outline.Transform(SKMatrix.CreateScale(em / font.Size, em / font.Size));
        // The spread on every side leaves room for the field to fall to its lower limit, and
        // rounding outwards keeps whole pixels.
        var box = SKRectI.Ceiling(SKRect.Inflate(outline.TightBounds, Spread, Spread), outwards: true);
        // Turns y upwards, so the box's bottom becomes the area's lowest row: a box from -70 to 8
        // gives a Y of -8 and a height of 78.
        var area = new Rectangle(box.Left, -box.Bottom, box.Width, box.Height);
        var bounds = new Rect(area.X / em, area.Y / em, area.Width / em, area.Height / em);
        return new Letter(codePoint, DistanceField.Of(outline, area, Spread), bounds, advance);
    }

    private sealed record Face(string Name, float LineHeight, float CapHeight, Letter[] Letters);

    private sealed record Letter(int CodePoint, Pixmap Field, Rect Bounds, float Advance);
}
