namespace Varnel.Engine;

public enum PixelFormat
{
    /// <summary>Four bytes a pixel, alpha premultiplied.</summary>
    Rgba,

    /// <summary>One byte a pixel, read from the red channel by shaders.</summary>
    Mask,
}

/// <summary>A picture that shaders sample. The first row is the bottom one, at v = 0.</summary>
public abstract class Texture(int width, int height)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public Vector2 TexelSize => new(1f / Width, 1f / Height);
}

/// <summary>
/// A texture from an archive. Its pixels are decoded on request and never kept, so only the renderer pays for them.
/// </summary>
public sealed class ImageTexture(int width, int height, PixelFormat format, Action<Span<byte>> decode) : Texture(width, height)
{
    public static ImageTexture White { get; } = new(1, 1, PixelFormat.Rgba, pixels => pixels.Fill(255));

    public PixelFormat Format { get; } = format;

    /// <summary>Safe on any thread.</summary>
    public void DecodeInto(Span<byte> pixels) => decode(pixels);

    /// <inheritdoc cref="DecodeInto"/>
    public byte[] Decode()
    {
        var pixels = new byte[Width * Height * ArchiveFormat.BytesPerPixel(Format)];
        decode(pixels);
        return pixels;
    }
}

/// <summary>A texture that a camera draws into.</summary>
public sealed class RenderTexture(int width, int height) : Texture(Math.Max(1, width), Math.Max(1, height))
{
    /// <summary>Tells the renderer that it may free the texture's memory.</summary>
    public bool IsReleased { get; private set; }

    public void Release() => IsReleased = true;
}
