namespace Varnel.Tessalune.LevelForge;

/// <summary>Where hints may stand around an outline, and how good a choice of those places looks.</summary>
public sealed class Seating
{
    // From the board's middle, in quarter cells and half rows: beyond both lie the corners with the HUD's buttons.
    private const int CornerColumn = 18;
    private const int CornerRow = 7;

    private static readonly Direction[] Axes = [Direction.RightUp, Direction.Right, Direction.RightDown];
    private static readonly Direction[] Directions = Enum.GetValues<Direction>();

    private readonly Dictionary<Cell, int> _fieldAt;
    private readonly int _middleColumn;
    private readonly int _middleRow;

    public Seating(Outline outline)
    {
        _fieldAt = outline.Fields.Index().ToDictionary(field => field.Item.Cell, field => field.Index);
        _middleColumn = _fieldAt.Keys.Min(cell => cell.Column) + _fieldAt.Keys.Max(cell => cell.Column);
        _middleRow = _fieldAt.Keys.Min(cell => cell.Y) + _fieldAt.Keys.Max(cell => cell.Y);
        Seats =
        [
            .. from field in outline.Fields
               from axis in Axes
               where !_fieldAt.ContainsKey(field.Cell.Step(axis, -1))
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
    private (int Column, int Row) FromMiddle(Cell cell) => (2 * cell.Column - _middleColumn, 2 * cell.Y - _middleRow);

    private bool IsInCorner(Cell cell) =>
        FromMiddle(cell) is var (column, row) && Math.Abs(column) >= CornerColumn && Math.Abs(row) >= CornerRow;

    private Seat[] SeatsOfLine(Cell first, Direction axis)
    {
        var cells = new List<Cell>();
        for (var cell = first; _fieldAt.ContainsKey(cell); cell = cell.Step(axis))
        {
            cells.Add(cell);
        }

        int[] line = [.. cells.Select(cell => _fieldAt[cell])];
        Hint[] ends = [new(first.Step(axis, -1), axis), new(cells[^1].Step(axis), axis + Axes.Length)];
        return Array.ConvertAll(ends, hint => new Seat(hint, line, Awkwardness(hint, line.Length)));
    }

    private int Awkwardness(Hint hint, int length)
    {
        var neighbours = Directions.Count(direction => _fieldAt.ContainsKey(hint.Cell.Step(direction)));
        var fillsANotch = Math.Max(0, neighbours - 2) * 2;
        var hasFieldBehind = _fieldAt.ContainsKey(hint.Cell.Step(hint.Direction, -1)) ? 4 : 0;
        var seemsToJumpAGap = _fieldAt.ContainsKey(hint.Cell.Step(hint.Direction, length + 2)) ? 3 : 0;
        return fillsANotch + hasFieldBehind + seemsToJumpAGap;
    }
}
