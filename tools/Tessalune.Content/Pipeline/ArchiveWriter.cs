/*
 * Collects archive entries in memory as a plain sequence: a byte for the kind, then the fields in
 * a fixed order. The order of calls is the order in the archive, and the builders write a texture
 * before the sprites or fonts placed on it. Field order and types are the format, so a change here
 * needs the same change in the reader.
 */
using System.IO.Compression;

namespace Varnel.Content;

/// <summary>Writes entries as <see cref="ContentArchive"/> reads them.</summary>
internal sealed class ArchiveWriter : IDisposable
{
    private readonly BinaryWriter m_Writer = new(new MemoryStream());

    /// <summary>
    /// A texture has no name, unlike the other entries. Its size and format come before the pixels
    /// because the block holds them packed.
    /// </summary>
    public void WriteTexture(Pixmap page)
    {
        m_Writer.Write((byte)ArchiveEntry.Texture);
        m_Writer.Write(page.Width);
        m_Writer.Write(page.Height);
        m_Writer.Write((byte)page.Format);
        WriteBlock(Pack(page));
    }

    public void WriteSprite(string name, Rect uv, Rect bounds, Rect frame, float border)
    {
        Begin(ArchiveEntry.Sprite, name);
        WriteRects(uv, bounds, frame);
        m_Writer.Write(border);
    }

    public void WriteFont(string name, float lineHeight, float capHeight, IReadOnlyList<(int CodePoint, Glyph Glyph)> glyphs)
    {
        Begin(ArchiveEntry.Font, name);
        m_Writer.Write(lineHeight);
        m_Writer.Write(capHeight);
        m_Writer.Write(glyphs.Count);
        foreach (var (codePoint, glyph) in glyphs)
        {
            m_Writer.Write(codePoint);
            WriteRects(glyph.Uv, glyph.Bounds);
            m_Writer.Write(glyph.Advance);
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
        m_Writer.Write(text);
    }

    public byte[] ToArray() => ((MemoryStream)m_Writer.BaseStream).ToArray();

    public void Dispose() => m_Writer.Dispose();

    /// <summary>
    /// Stores each byte as its difference from the one a row before, which turns similar rows into
    /// small, repeating values that deflate well. The first row stays as it is. Differences wrap
    /// around: 10 after 250 gives 16, and adding 250 again gives 10.
    /// </summary>
    private static byte[] Pack(Pixmap page)
    {
        var differences = page.Bytes.ToArray();
        for (var i = page.Stride; i < differences.Length; i++)
        {
            differences[i] -= page.Bytes[i - page.Stride];
        }

        var packed = new MemoryStream();
        // The deflater must be closed before the bytes are taken, or the end of the stream would
        // be missing.
        using (var deflater = new DeflateStream(packed, CompressionLevel.Optimal))
        {
            deflater.Write(differences);
        }

        return packed.ToArray();
    }

    private void Begin(ArchiveEntry kind, string name)
    {
        m_Writer.Write((byte)kind);
        m_Writer.Write(name);
    }

    /// <summary>
    /// The length goes first so that a reader knows where the block ends.
    /// </summary>
    private void WriteBlock(byte[] bytes)
    {
        m_Writer.Write(bytes.Length);
        m_Writer.Write(bytes);
    }

    private void WriteRects(params ReadOnlySpan<Rect> rects)
    {
        foreach (var rect in rects)
        {
            m_Writer.Write(rect.X);
            m_Writer.Write(rect.Y);
            m_Writer.Write(rect.Width);
            m_Writer.Write(rect.Height);
        }
    }
}
