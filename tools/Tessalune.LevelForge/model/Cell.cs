namespace Varnel.Tessalune.LevelForge;

/// <summary>An axial coordinate: row Y + 1 lies above row Y, half a cell to the right.</summary>
public readonly record struct Cell(int X, int Y)
{
    /// <summary>The distance from the left in half cells, which is also the column of a drawing.</summary>
    public int Column => 2 * X + Y;

    public Cell Step(Direction direction, int count = 1) => direction switch
    {
        Direction.RightUp => new(X, Y + count),
        Direction.Right => new(X + count, Y),
        Direction.RightDown => new(X + count, Y - count),
        Direction.LeftDown => new(X, Y - count),
        Direction.Left => new(X - count, Y),
        Direction.LeftUp => new(X - count, Y + count),
        _ => throw new ArgumentOutOfRangeException(nameof(direction)),
    };
}
