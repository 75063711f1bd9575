/*
 * Checks the sprites, atlas pages and fonts that the build puts into the maincontent archive.
 * Sprite tests draw their SVG sources first; Build<T> then runs the build and returns the assets
 * of one type by name. Texel reads single pixels back, so that colours and glyph edges can be
 * tested at positions given in a sprite's or glyph's own coordinates. The packing test calls
 * PagePacker directly.
 */
using System.Drawing;

namespace Varnel.Content.Tests;

public sealed class PictureTests : IDisposable
{
    private readonly ContentFolder m_Content = new();

    public void Dispose() => m_Content.Dispose();

    [Fact]
    public void ASpriteIsUprightPremultipliedAndTrimmedAroundItsPivot()
    {
        // The 200 by 400 view box becomes a 2 by 4 frame, 100 drawing units to one. With the pivot
        // at the bottom centre, x runs from -1 to 1 and y from 0 to 4 upwards. The red box, drawn
        // from y -300 to -200, therefore covers 2 to 3, and the blue one below it 1 to 2.
        const string attributes = "viewBox='-100 -400 200 400' data-density='100' data-pivot='0.5 0'";
        const string shapes = "<rect y='-300' width='50' height='100' fill='red'/>" +
            "<rect y='-200' width='50' height='100' fill='blue' opacity='0.2'/>";
        m_Content.Draw("a/trimmed", attributes, shapes);
        m_Content.Draw("a/whole", $"{attributes} data-trim='false'", shapes);
        m_Content.Draw("a/sliced", $"{attributes} data-border='25'", shapes);

        var sprites = Build<Sprite>();

        var frame = new Rect(-1, 0, 2, 4);
        Assert.All(sprites.Values, sprite =>
        {
            Assert.Equal(frame, sprite.Frame);
            // Both samples lie 0.02 from the line where red meets blue, so a flipped or shifted
            // picture gives the wrong colour. Blue of opacity 0.2 is stored premultiplied: 255 *
            // 0.2 = 51 in both blue and alpha.
            Assert.Equal([255, 0, 0, 255], Texel(sprite.Texture, sprite.Uv.PointAt(sprite.Bounds.ShareOf(new(0.02f, 2.02f)))));
            Assert.Equal([0, 0, 51, 51], Texel(sprite.Texture, sprite.Uv.PointAt(sprite.Bounds.ShareOf(new(0.48f, 1.98f)))));
        });
        // The shapes cover (0, 1) to (0.5, 3); trimming has to land near these corners, but not
        // exactly on them.
        Assert.InRange(Vector2.Distance(sprites["a/trimmed"].Bounds.Min, new(0, 1)), 0.01f, 0.05f);
        Assert.InRange(Vector2.Distance(sprites["a/trimmed"].Bounds.Max, new(0.5f, 3)), 0.01f, 0.05f);
        Assert.Equal(frame, sprites["a/whole"].Bounds);
        // A sprite with a border keeps its whole frame untrimmed, and its border of 25 drawing
        // units becomes 0.25.
        Assert.Equal((frame, 0.25f), (sprites["a/sliced"].Bounds, sprites["a/sliced"].Border));
    }

    [Fact]
    public void EveryTexelThatTheLastMipmapBlendsIntoASpriteIsItsOwn()
    {
        var random = new Random(1);
        for (var i = 0; i < 20; i++)
        {
            m_Content.Draw($"a/{i}", $"viewBox='0 0 {random.Next(1, 60)} {random.Next(1, 60)}' data-density='100'",
                $"<rect width='60' height='60' fill='rgb({i},0,0)'/>");
        }

        const int block = 1 << ArchiveFormat.LastMipLevel;
        foreach (var (name, sprite) in Build<Sprite>())
        {
            var pixels = ((ImageTexture)sprite.Texture).Decode();
            var size = new Vector2(sprite.Texture.Width, sprite.Texture.Height);
            var (from, to) = (Vector2.Round(sprite.Uv.Min * size) / block, Vector2.Round(sprite.Uv.Max * size) / block);
            // Bounds are counted in blocks, each one texel of the last mipmap. Blending reaches
            // half such a texel beyond the edge, and the result is widened to whole blocks: an
            // edge from 3.25 to 5.25 becomes 2.75 to 5.75, so blocks 2 to 5 are checked.
            var min = Vector2.Round(from - new Vector2(0.5f), MidpointRounding.ToNegativeInfinity);
            var max = Vector2.Round(to + new Vector2(0.5f), MidpointRounding.ToPositiveInfinity);
            for (var y = (int)min.Y * block; y < max.Y * block; y++)
            {
                for (var x = (int)min.X * block; x < max.X * block; x++)
                {
                    var at = ((y * sprite.Texture.Width) + x) * 4;
                    Assert.Equal([byte.Parse(name[2..]), 0, 0, 255], pixels[at..(at + 4)]);
                }
            }
        }
    }

    [Fact]
    public void APageIsPackedTightly()
    {
        var random = new Random(2);
        // Sides run from 16 to 232 in steps of 8, and the fixed seed gives the same sizes in each
        // run.
        Size[] sizes = [.. Enumerable.Range(0, 80).Select(_ => new Size(random.Next(2, 30) * 8, random.Next(2, 30) * 8))];

        var (page, _) = PagePacker.Pack(sizes, 8)!.Value;

        Assert.InRange(sizes.Sum(size => size.Width * size.Height) / (float)(page.Width * page.Height), 0.85f, 1);
    }

    [Fact]
    public void BothWeightsShareOneDistanceFieldOfUprightLetters()
    {
        var fonts = Build<Font>();
        var (regular, bold) = (fonts["fonts/Regular"], fonts["fonts/Bold"]);

        Assert.Same(regular.Texture, bold.Texture);
        Assert.True(bold.GlyphOf('m').Advance > regular.GlyphOf('m').Advance);
        Assert.All(fonts.Values, font =>
        {
            Assert.All("~ÿŽΩЯ…→", letter => Assert.NotEqual(font.GlyphOf('テ'), font.GlyphOf(letter)));
            Assert.True(font.GlyphOf(' ') is { Advance: > 0.1f, Bounds.Width: 0 });

            // Both letters have a bar along the top, whose upper edge is the cap height, and nothing at the lower right.
            foreach (var glyph in (Glyph[])[font.GlyphOf('T'), font.GlyphOf('Γ')])
            {
                // Samples the field at 80 percent of the advance, right of the stem. A high value
                // means inside the letter, a low one outside, and about 128 its outline, which
                // must lie at the cap height.
                byte At(float y) => Texel(font.Texture, glyph.Uv.PointAt(glyph.Bounds.ShareOf(new(glyph.Advance * 0.8f, y))))[0];
                Assert.InRange(At(font.CapHeight - 0.045f), 160, 255);
                Assert.InRange(At(font.CapHeight), 112, 143);
                Assert.InRange(At(0.1f), 0, 40);
            }
        });
    }

    private static byte[] Texel(Texture texture, Vector2 uv)
    {
        var image = (ImageTexture)texture;
        var depth = ArchiveFormat.BytesPerPixel(image.Format);
        // Finds the texel that contains the point, row by row from uv 0. On an 8 by 4 image with 4
        // bytes per pixel, (0.5, 0.25) is column 4 of row 1, so byte (1 * 8 + 4) * 4 = 48.
        var at = (((int)(uv.Y * image.Height) * image.Width) + (int)(uv.X * image.Width)) * depth;
        return image.Decode()[at..(at + depth)];
    }

    private Dictionary<string, T> Build<T>()
    {
        m_Content.Build();
        return m_Content.Open("maincontent").Assets.Where(asset => asset.Value is T).ToDictionary(a => a.Key, a => (T)a.Value);
    }
}
