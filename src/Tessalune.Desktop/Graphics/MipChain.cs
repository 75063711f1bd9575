using System.Runtime.InteropServices;

namespace Varnel.Desktop;

/// <summary>
/// A texture's pixels at every mipmap level. They are made here because a software driver takes a tenth of a second over
/// each page, on the main thread, and kept off the heap so that their memory goes back as soon as they are uploaded.
/// </summary>
internal sealed unsafe class MipChain : IDisposable
{
    private readonly int m_Depth;

    public MipChain(ImageTexture texture)
    {
        m_Depth = ArchiveFormat.BytesPerPixel(texture.Format);
        var level = Add(texture.Width, texture.Height);
        texture.DecodeInto(new Span<byte>((void*)level.Pixels, level.Width * level.Height * m_Depth));
        while (Levels.Count <= ArchiveFormat.LastMipLevel && level is { Width: > 1, Height: > 1 })
        {
            level = Halve(level);
        }
    }

    public List<Level> Levels { get; } = [];

    public void Dispose()
    {
        Levels.ForEach(level => NativeMemory.Free((void*)level.Pixels));
        Levels.Clear();
    }

    private Level Add(int width, int height)
    {
        Levels.Add(new Level(width, height, (nint)NativeMemory.Alloc((nuint)(width * height * m_Depth))));
        return Levels[^1];
    }

    private Level Halve(Level source)
    {
        var half = Add(source.Width / 2, source.Height / 2);
        var (depth, stride) = (m_Depth, source.Width * m_Depth);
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

    internal readonly record struct Level(int Width, int Height, nint Pixels);
}
