using System.Drawing;

namespace Varnel.Content;

/// <summary>Pixels in the layout of a texture: the bottom row first.</summary>
internal sealed class Pixmap(int width, int height, PixelFormat format)
{
    private readonly int m_Depth = ArchiveFormat.BytesPerPixel(format);

    public int Width { get; } = width;
    public int Height { get; } = height;
    public PixelFormat Format { get; } = format;
    public byte[] Bytes { get; } = new byte[width * height * ArchiveFormat.BytesPerPixel(format)];
    public int Stride => Width * m_Depth;
    public Rectangle Area => new(0, 0, Width, Height);

    public Span<byte> this[int x, int y] => Bytes.AsSpan((y * Stride) + (x * m_Depth), m_Depth);

    public Span<byte> Row(int y) => Bytes.AsSpan(y * Stride, Stride);

    /// <summary>The given pixels as shares of the whole.</summary>
    public Rect ShareOf(Rectangle part) =>
        new((float)part.X / Width, (float)part.Y / Height, (float)part.Width / Width, (float)part.Height / Height);

    /// <summary>The smallest rectangle around everything that is not transparent; empty when nothing is.</summary>
    public Rectangle DrawnArea()
    {
        var drawn = Rectangle.Empty;
        for (var y = 0; y < Height; y++)
        {
            var (first, last) = (Row(y).IndexOfAnyExcept((byte)0), Row(y).LastIndexOfAnyExcept((byte)0));
            if (first >= 0)
            {
                var line = Rectangle.FromLTRB(first / m_Depth, y, (last / m_Depth) + 1, y + 1);
                drawn = drawn.IsEmpty ? line : Rectangle.Union(drawn, line);
            }
        }

        return drawn;
    }

    /// <summary>Copies a part of another picture here and repeats its edge pixels out to the sides of the cell.</summary>
    public void Paste(Pixmap source, Rectangle part, Point at, Rectangle cell)
    {
        for (var y = cell.Top; y < cell.Bottom; y++)
        {
            var row = part.Y + Math.Clamp(y - at.Y, 0, part.Height - 1);
            for (var x = cell.Left; x < cell.Right; x++)
            {
                source[part.X + Math.Clamp(x - at.X, 0, part.Width - 1), row].CopyTo(this[x, y]);
            }
        }
    }
}
