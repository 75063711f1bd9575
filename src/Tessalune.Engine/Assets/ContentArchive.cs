/*
 * Turns the bytes of one archive into a list of textures and a table of named assets. Open checks
 * the header, then has ReadEntry consume one entry after another until the bytes run out, so entry
 * order matters to sprites and fonts. Pictures stay compressed, as slices of the caller's array,
 * until a texture's decode callback runs Unpack. That array must therefore stay unchanged for as
 * long as the assets are in use.
 */
using System.IO.Compression;

namespace Varnel.Engine;

/// <summary>The assets of one file made by the content tool. Immutable, so any thread may open or use it.</summary>
public sealed class ContentArchive
{
    private readonly Dictionary<string, object> m_Assets = [];
    private readonly List<ImageTexture> m_Textures = [];

    private ContentArchive(string name) => Name = name;

    public string Name { get; }

    /// <summary>Sprites, fonts, audio clips and text resources by name.</summary>
    public IReadOnlyDictionary<string, object> Assets => m_Assets;

    public IReadOnlyList<ImageTexture> Textures => m_Textures;

    /// <exception cref="InvalidDataException">The bytes are not an intact archive.</exception>
    public static ContentArchive Open(string name, byte[] bytes)
    {
        const int start = ArchiveFormat.HeaderLength;
        // The length is tested first, since slicing the header off a shorter array would throw
        // something other than the documented exception.
        if (bytes.Length < start || !bytes.AsSpan().StartsWith(ArchiveFormat.HeaderOf(bytes.AsSpan(start))))
        {
            throw new InvalidDataException($"The archive \"{name}\" is damaged.");
        }

        var archive = new ContentArchive(name);
        using var reader = new BinaryReader(new MemoryStream(bytes) { Position = start });
        try
        {
            while (reader.BaseStream.Position < reader.BaseStream.Length)
            {
                archive.ReadEntry(reader, bytes);
            }
        }
        catch (Exception error) when (error is IOException or ArgumentException or FormatException or InvalidDataException)
        {
            // A read past the end arrives as an IOException; a repeated name, a sprite with no
            // texture before it or a block that overruns the array arrives as an
            // ArgumentException.
            throw new InvalidDataException($"The archive \"{name}\" is damaged: {error.Message}", error);
        }

        return archive;
    }

    private void ReadEntry(BinaryReader reader, byte[] bytes)
    {
        var kind = (ArchiveEntry)reader.ReadByte();
        if (kind == ArchiveEntry.Texture)
        {
            m_Textures.Add(ReadTexture(reader, bytes));
            return;
        }

        var name = reader.ReadString();
        m_Assets.Add(name, kind switch
        {
            ArchiveEntry.Sprite =>
                new Sprite(name, m_Textures[^1], ReadRect(reader), ReadRect(reader), ReadRect(reader), reader.ReadSingle()),
            ArchiveEntry.Font => ReadFont(reader, m_Textures[^1]),
            ArchiveEntry.Sound => AudioClip.Decode(name, ReadBlock(reader, bytes)),
            ArchiveEntry.Text => new TextResource(name, reader.ReadString()),
            _ => throw new InvalidDataException($"\"{name}\" is of an unknown kind."),
        });
    }

    private static ImageTexture ReadTexture(BinaryReader reader, byte[] bytes)
    {
        var (width, height, format) = (reader.ReadInt32(), reader.ReadInt32(), (PixelFormat)reader.ReadByte());
        var packed = ReadBlock(reader, bytes);
        // The callback runs only when pixels are requested, so broken compressed data surfaces
        // there and not in Open. A buffer of 12 bytes for 2 rows gives a stride of 6.
        return new ImageTexture(width, height, format, pixels => Unpack(packed, pixels, pixels.Length / height));
    }

    /// <summary>Each row is stored as its difference from the one before, which is next to nothing in a gradient.</summary>
    private static void Unpack(ArraySegment<byte> packed, Span<byte> pixels, int stride)
    {
        var source = new MemoryStream(packed.Array!, packed.Offset, packed.Count);
        using var inflater = new DeflateStream(source, CompressionMode.Decompress);
        inflater.ReadExactly(pixels);

        // The first row is stored as it is, so adding starts at the second. Sums wrap at 256:
        // below a 10, a stored 250 becomes 4.
        var at = stride;
        // A vector wider than a row would read bytes that are not summed yet, so narrow rows, like
        // the last few bytes, are left to the loop below.
        for (var step = Vector<byte>.Count; step <= stride && at + step <= pixels.Length; at += step)
        {
            (new Vector<byte>(pixels[at..]) + new Vector<byte>(pixels[(at - stride)..])).CopyTo(pixels[at..]);
        }

        for (; at < pixels.Length; at++)
        {
            pixels[at] += pixels[at - stride];
        }
    }

    private static Font ReadFont(BinaryReader reader, Texture texture)
    {
        var (lineHeight, capHeight) = (reader.ReadSingle(), reader.ReadSingle());
        var glyphs = new Dictionary<int, Glyph>();
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            glyphs.Add(reader.ReadInt32(), new Glyph(ReadRect(reader), ReadRect(reader), reader.ReadSingle()));
        }

        return new Font { Texture = texture, LineHeight = lineHeight, CapHeight = capHeight, Glyphs = glyphs };
    }

    private static Rect ReadRect(BinaryReader reader) =>
        new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    /// <summary>Pictures and sounds are nearly all of an archive, so they stay where they are instead of being copied.</summary>
    private static ArraySegment<byte> ReadBlock(BinaryReader reader, byte[] bytes)
    {
        var length = reader.ReadInt32();
        // The stream begins at the array's first byte, so its position is also an array index. The
        // segment rejects a negative or overlong length before the position moves.
        var block = new ArraySegment<byte>(bytes, (int)reader.BaseStream.Position, length);
        reader.BaseStream.Position += length;
        return block;
    }
}
