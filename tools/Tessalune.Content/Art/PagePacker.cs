using System.Drawing;

namespace Varnel.Content;

/// <summary>Places rectangles on the smallest page it can find for them.</summary>
internal static class PagePacker
{
    public const int MaxSide = 2048;

    private const int WidthStep = 64;

    /// <summary>The page's size and a cell of whole grid squares for each rectangle; null when they do not fit.</summary>
    public static (Size Page, Rectangle[] Cells)? Pack(IEnumerable<Size> sizes, int grid)
    {
        Size[] units = [.. sizes.Select(size => new Size((size.Width + grid - 1) / grid, (size.Height + grid - 1) / grid))];
        Func<Size, int>[] orders = [size => size.Height, size => size.Width, size => size.Width * size.Height];
        var area = units.Sum(size => size.Width * size.Height) * grid * grid;
        var narrowest = Math.Max(area / MaxSide, units.Max(size => size.Width) * grid);

        var best = Enumerable.Range(1, MaxSide / WidthStep)
            .Select(step => step * WidthStep)
            .Where(width => width >= narrowest)
            .SelectMany(width => orders.Select(order => Drop(units, order, width / grid)))
            .Select(cells => cells.Select(c => new Rectangle(c.X * grid, c.Y * grid, c.Width * grid, c.Height * grid)).ToArray())
            .Select(cells => (Page: new Size(cells.Max(cell => cell.Right), cells.Max(cell => cell.Bottom)), Cells: cells))
            .Where(layout => layout.Page.Height <= MaxSide)
            .OrderBy(layout => layout.Page.Width * layout.Page.Height)
            .FirstOrDefault();
        return best.Cells is null ? null : best;
    }

    /// <summary>Lets each rectangle, the largest first, fall to the lowest place on the skyline of those before it.</summary>
    private static Rectangle[] Drop(Size[] sizes, Func<Size, int> order, int width)
    {
        var skyline = new int[width];
        var cells = new Rectangle[sizes.Length];
        foreach (var (index, size) in sizes.Index().OrderByDescending(entry => order(entry.Item)))
        {
            var lowest = new Point(0, int.MaxValue);
            for (var x = 0; x + size.Width <= width; x++)
            {
                var rest = 0;
                for (var column = x; column < x + size.Width && rest < lowest.Y; column++)
                {
                    rest = Math.Max(rest, skyline[column]);
                }

                lowest = rest < lowest.Y ? new Point(x, rest) : lowest;
            }

            cells[index] = new Rectangle(lowest, size);
            skyline.AsSpan(lowest.X, size.Width).Fill(lowest.Y + size.Height);
        }

        return cells;
    }
}
