namespace Varnel.Engine;

/// <summary>One letter, measured in ems from the pen's place on the baseline, y up. A space has empty bounds.</summary>
public readonly record struct Glyph(Rect Uv, Rect Bounds, float Advance);

/// <summary>A typeface as a distance field: 0.5 on the outline, more inside. Measures are in ems.</summary>
public sealed class Font
{
    /// <summary>The code point of the glyph that stands in for letters the typeface lacks.</summary>
    public const int MissingGlyph = 0;

    public required Texture Texture { get; init; }
    public required float LineHeight { get; init; }
    public required float CapHeight { get; init; }
    public required IReadOnlyDictionary<int, Glyph> Glyphs { get; init; }

    public Glyph GlyphOf(int codePoint) => Glyphs.TryGetValue(codePoint, out var glyph) ? glyph : Glyphs[MissingGlyph];
}
