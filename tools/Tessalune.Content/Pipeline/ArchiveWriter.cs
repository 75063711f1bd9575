using System.IO.Compression;

namespace Varnel.Content;

/// <summary>Writes entries as <see cref="ContentArchive"/> reads them.</summary>
internal sealed class ArchiveWriter : IDisposable
{
    private readonly BinaryWriter writer = new(new MemoryStream());

    public void WriteTexture(Pixmap page)
    {
        writer.Write((byte)ArchiveEntry.Texture);
        writer.Write(page.Width);
        writer.Write(page.Height);
        writer.Write((byte)page.Format);
        WriteBlock(Pack(page));
    }

    public void WriteSprite(string name, Rect uv, Rect bounds, Rect frame, float border)
    {
        Begin(ArchiveEntry.Sprite, name);
        WriteRects(uv, bounds, frame);
        writer.Write(border);
    }

    public void WriteFont(string name, float lineHeight, float capHeight, IReadOnlyList<(int CodePoint, Glyph Glyph)> glyphs)
    {
        Begin(ArchiveEntry.Font, name);
        writer.Write(lineHeight);
        writer.Write(capHeight);
        writer.Write(glyphs.Count);
        foreach (var (codePoint, glyph) in glyphs)
        {
            writer.Write(codePoint);
            WriteRects(glyph.Uv, glyph.Bounds);
            writer.Write(glyph.Advance);
        }
    }

    public void WriteSound(string name, byte[] data)
    {
        Begin(ArchiveEntry.Sound, name);
        WriteBlock(data);
    }

    public void WriteText(string name, string text)
    {
        Begin(ArchiveEntry.Text, name);
        writer.Write(text);
    }

    public byte[] ToArray() => ((MemoryStream)writer.BaseStream).ToArray();

    public void Dispose() => writer.Dispose();

    private static byte[] Pack(Pixmap page)
    {
        var differences = page.Bytes.ToArray();
        for (var i = page.Stride; i < differences.Length; i++)
        {
            differences[i] -= page.Bytes[i - page.Stride];
        }

        var packed = new MemoryStream();
        using (var deflater = new DeflateStream(packed, CompressionLevel.Optimal))
        {
            deflater.Write(differences);
        }

        return packed.ToArray();
    }

    private void Begin(ArchiveEntry kind, string name)
    {
        writer.Write((byte)kind);
        writer.Write(name);
    }

    private void WriteBlock(byte[] bytes)
    {
        writer.Write(bytes.Length);
        writer.Write(bytes);
    }

    private void WriteRects(params ReadOnlySpan<Rect> rects)
    {
        foreach (var rect in rects)
        {
            writer.Write(rect.X);
            writer.Write(rect.Y);
            writer.Write(rect.Width);
            writer.Write(rect.Height);
        }
    }
}
