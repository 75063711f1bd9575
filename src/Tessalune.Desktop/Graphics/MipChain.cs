using System.Runtime.InteropServices;

namespace Varnel.Desktop;

/// <summary>
/// A texture's pixels at every mipmap level. They are made here because a software driver takes a tenth of a second over
/// each page, on the main thread, and kept off the heap so that their memory goes back once the last page is uploaded.
/// One chain serves page after page, because touching fresh memory takes longer than decoding into it.
/// </summary>
internal sealed unsafe class MipChain : IDisposable
{
    /// <summary>Only what is used becomes resident, and a block this large goes back to the system when freed.</summary>
    private const int LeastCapacity = 33 << 20;

    private byte* m_Memory;
    private int m_Capacity;

    public List<Level> Levels { get; } = [];

    public MipChain Decode(ImageTexture texture)
    {
        var depth = ArchiveFormat.BytesPerPixel(texture.Format);
        var size = texture.Width * texture.Height * depth;
        Reserve(size + (size / 3));
        texture.DecodeInto(new Span<byte>(m_Memory, size));

        Levels.Clear();
        Levels.Add(new Level(texture.Width, texture.Height, (nint)m_Memory));
        while (Levels.Count <= ArchiveFormat.LastMipLevel && Levels[^1] is { Width: > 1, Height: > 1 })
        {
            Levels.Add(Halve(Levels[^1], depth));
        }

        return this;
    }

    public void Dispose()
    {
        NativeMemory.Free(m_Memory);
        m_Memory = null;
        m_Capacity = 0;
    }

    /// <summary>The next level, which is stored right behind its source.</summary>
    private static Level Halve(Level source, int depth)
    {
        var stride = source.Width * depth;
        var half = new Level(source.Width / 2, source.Height / 2, source.Pixels + (stride * source.Height));
        var to = (byte*)half.Pixels;
        for (var y = 0; y < half.Height; y++)
        {
            var from = (byte*)source.Pixels + (2 * y * stride);
            for (var x = 0; x < half.Width; x++, from += depth)
            {
                for (var channel = 0; channel < depth; channel++, from++)
                {
                    *to++ = (byte)((from[0] + from[depth] + from[stride] + from[stride + depth] + 2) >> 2);
                }
            }
        }

        return half;
    }

    private void Reserve(int bytes)
    {
        if (bytes > m_Capacity)
        {
            Dispose();
            m_Capacity = Math.Max(bytes, LeastCapacity);
            m_Memory = (byte*)NativeMemory.Alloc((nuint)m_Capacity);
        }
    }

    internal readonly record struct Level(int Width, int Height, nint Pixels);
}
