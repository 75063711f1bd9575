using System.Buffers.Binary;

namespace Varnel.Engine;

/// <summary>The kinds of entry in an archive. A sprite or a font lies on the last texture before it.</summary>
public enum ArchiveEntry : byte
{
    Texture,
    Sprite,
    Font,
    Sound,
    Text,
}

/// <summary>What the content tool and the game agree on: an archive is a signature, a checksum and then entries.</summary>
public static class ArchiveFormat
{
    public const string Extension = ".archive";

    public const int HeaderLength = 8;

    /// <summary>Sprites are spaced so that their neighbours do not show down to this mipmap level.</summary>
    public const int LastMipLevel = 3;

    public static int BytesPerPixel(PixelFormat format) => format == PixelFormat.Rgba ? 4 : 1;

    /// <summary>The bytes that stand before the given entries.</summary>
    public static byte[] HeaderOf(ReadOnlySpan<byte> entries)
    {
        var checksum = uint.MaxValue;
        for (; entries.Length >= sizeof(ulong); entries = entries[sizeof(ulong)..])
        {
            checksum = BitOperations.Crc32C(checksum, BinaryPrimitives.ReadUInt64LittleEndian(entries));
        }

        foreach (var rest in entries)
        {
            checksum = BitOperations.Crc32C(checksum, rest);
        }

        byte[] header = [.. "TSL1"u8, 0, 0, 0, 0];
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(4), checksum);
        return header;
    }
}
