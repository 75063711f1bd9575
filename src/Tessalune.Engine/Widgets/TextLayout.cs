/*
 * Splits a text into lines, sets a rectangle for every glyph that has a width, and keeps the
 * result until a different request comes. The public Arrange compares requests, and the private
 * one rebuilds Quads, Extent, LineCount and Height together, so they always describe the same
 * request. Font measures are in ems and become the label's units when multiplied by the size.
 */
namespace Varnel.Engine;

/// <summary>The letters of one label as rectangles, worked out again only when something has changed.</summary>
internal sealed class TextLayout
{
    private Request m_Request;

    public List<(Rect Rect, Rect Uv)> Quads { get; } = [];
    public Rect Extent { get; private set; }
    public int LineCount { get; private set; }

    /// <summary>From the top of the first line's capitals to the last line's baseline.</summary>
    public float Height { get; private set; }

    /// <summary>In ems.</summary>
    public static float Measure(ReadOnlySpan<char> text, Font font)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            width += font.GlyphOf(rune.Value).Advance;
        }

        return width;
    }

    public TextLayout Arrange(in Request request)
    {
        // The record compares field by field. The stored request starts with a null text, so even
        // an empty text is arranged the first time.
        if (request != m_Request)
        {
            m_Request = request;
            Arrange();
        }

        return this;
    }

    private void Arrange()
    {
        var (text, font, size, alignment, area, wraps) = m_Request;
        // The width is divided by the size because Wrap measures in ems. An empty text still gives
        // one line.
        var lines = text.Split('\n').SelectMany(line => wraps ? Wrap(line, font, area.Width / size) : [line]).ToList();
        LineCount = lines.Count;
        // The first line counts only its capitals: with a cap height of 0.7, a line height of 1.2
        // and size 20, three lines take (0.7 + 2.4) * 20 = 62.
        var height = Height = (font.CapHeight + ((lines.Count - 1) * font.LineHeight)) * size;
        var anchor = area.PointAt(alignment);
        // Alignment 1 puts the capitals' tops on the anchor, and 0 puts the last baseline there.
        var baseline = anchor.Y + (height * (1 - alignment.Y)) - (font.CapHeight * size);
        Quads.Clear();
        foreach (var line in lines)
        {
            AddLine(line, new Vector2(anchor.X - (Measure(line, font) * size * alignment.X), baseline));
            baseline -= font.LineHeight * size;
        }

        // Aggregate throws on an empty list, which a text of spaces alone can leave.
        Extent = Quads.Count == 0 ? default : Rect.Between(
            Quads.Select(quad => quad.Rect.Min).Aggregate(Vector2.Min),
            Quads.Select(quad => quad.Rect.Max).Aggregate(Vector2.Max));
    }

    private void AddLine(string line, Vector2 pen)
    {
        foreach (var rune in line.EnumerateRunes())
        {
            var glyph = m_Request.Font.GlyphOf(rune.Value);
            // Glyphs without width, such as a space, add no quad but still move the pen.
            if (glyph.Bounds.Width > 0)
            {
                Quads.Add((new Rect(pen + (glyph.Bounds.Min * m_Request.Size), glyph.Bounds.Size * m_Request.Size), glyph.Uv));
            }

            pen.X += glyph.Advance * m_Request.Size;
        }
    }

    private static IEnumerable<string> Wrap(string paragraph, Font font, float width)
    {
        var line = "";
        foreach (var word in paragraph.Split(' '))
        {
            // The space at a break is dropped, as it belongs to neither line.
            if (line.Length > 0 && Measure(line + " " + word, font) > width)
            {
                yield return line;
                line = "";
            }

            line += line.Length > 0 ? " " + word : word;

            // A word wider than the whole line, such as a path, is broken where it meets the edge.
            for (var end = Fitting(line, font, width); end < line.Length; end = Fitting(line, font, width))
            {
                yield return line[..end];
                // The rest stays as the current line, so the next word may join it.
                line = line[end..];
            }
        }

        // Also returns the empty line of an empty paragraph, which keeps blank lines in the text.
        yield return line;
    }

    /// <returns>The length of the longest start of the text that fits the width, and never less than its first letter.</returns>
    private static int Fitting(string text, Font font, float width)
    {
        var (end, advance) = (0, 0f);
        foreach (var rune in text.EnumerateRunes())
        {
            advance += font.GlyphOf(rune.Value).Advance;
            // The first letter passes even if it is too wide; a result of 0 would leave Wrap's
            // loop cutting nothing forever.
            if (advance > width && end > 0)
            {
                break;
            }

            end += rune.Utf16SequenceLength;
        }

        return end;
    }

    public readonly record struct Request(string Text, Font Font, float Size, Vector2 Alignment, Rect Area, bool Wraps);
}
