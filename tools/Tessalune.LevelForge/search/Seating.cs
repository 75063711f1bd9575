namespace Varnel.Tessalune.LevelForge;

/// <summary>Where hints may stand around an outline, and how good a choice of those places looks.</summary>
public sealed class Seating
{
    // From the board's middle, in quarter cells and half rows: beyond both lie the corners with the HUD's buttons.
    private const int CornerColumn = 18;
    private const int CornerRow = 7;

    private static readonly Direction[] s_Axes = [Direction.RightUp, Direction.Right, Direction.RightDown];
    private static readonly Direction[] s_Directions = Enum.GetValues<Direction>();

    private readonly Dictionary<Cell, int> m_FieldAt;
    private readonly int m_MiddleColumn;
    private readonly int m_MiddleRow;

    public Seating(Outline outline)
    {
        m_FieldAt = outline.Fields.Index().ToDictionary(field => field.Item.Cell, field => field.Index);
        m_MiddleColumn = m_FieldAt.Keys.Min(cell => cell.Column) + m_FieldAt.Keys.Max(cell => cell.Column);
        m_MiddleRow = m_FieldAt.Keys.Min(cell => cell.Y) + m_FieldAt.Keys.Max(cell => cell.Y);
        Seats =
        [
            .. from field in outline.Fields
               from axis in s_Axes
               where !m_FieldAt.ContainsKey(field.Cell.Step(axis, -1))
               from seat in SeatsOfLine(field.Cell, axis)
               where !outline.KeptClear.Contains(seat.Hint.Cell) && !IsInCorner(seat.Hint.Cell)
               where seat.Line.Length > 1 && seat.Line.Any(index => !outline.Fields[index].IsLocked)
               select seat,
        ];
    }

    /// <summary>Both ends of every line worth a hint: one on a single field would only spell out its answer.</summary>
    public IReadOnlyList<Seat> Seats { get; }

    /// <summary>Low for hints that stand clear, weigh the same on every side and face each other across the board.</summary>
    public int Untidiness(IReadOnlyList<Seat> taken)
    {
        var (cost, across, up) = (0, 0, 0);
        foreach (var seat in taken)
        {
            var (column, row) = FromMiddle(seat.Hint.Cell);
            across += Math.Sign(column);
            up += Math.Sign(row);
            cost += seat.Awkwardness + (taken.Any(other => FromMiddle(other.Hint.Cell) == (-column, row)) ? 0 : 1);
        }

        return cost + Math.Abs(across) + Math.Abs(up);
    }

    /// <summary>Doubled, because the middle may fall between two columns or rows.</summary>
    private (int Column, int Row) FromMiddle(Cell cell) => (2 * cell.Column - m_MiddleColumn, 2 * cell.Y - m_MiddleRow);

    private bool IsInCorner(Cell cell) =>
        FromMiddle(cell) is var (column, row) && Math.Abs(column) >= CornerColumn && Math.Abs(row) >= CornerRow;

    private Seat[] SeatsOfLine(Cell first, Direction axis)
    {
        var cells = new List<Cell>();
        for (var cell = first; m_FieldAt.ContainsKey(cell); cell = cell.Step(axis))
        {
            cells.Add(cell);
        }

        int[] line = [.. cells.Select(cell => m_FieldAt[cell])];
        Hint[] ends = [new(first.Step(axis, -1), axis), new(cells[^1].Step(axis), axis + s_Axes.Length)];
        return Array.ConvertAll(ends, hint => new Seat(hint, line, Awkwardness(hint, line.Length)));
    }

    private int Awkwardness(Hint hint, int length)
    {
        var neighbours = s_Directions.Count(direction => m_FieldAt.ContainsKey(hint.Cell.Step(direction)));
        var fillsANotch = Math.Max(0, neighbours - 2) * 2;
        var hasFieldBehind = m_FieldAt.ContainsKey(hint.Cell.Step(hint.Direction, -1)) ? 4 : 0;
        var seemsToJumpAGap = m_FieldAt.ContainsKey(hint.Cell.Step(hint.Direction, length + 2)) ? 3 : 0;
        return fillsANotch + hasFieldBehind + seemsToJumpAGap;
    }
}
