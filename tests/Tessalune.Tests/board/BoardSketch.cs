using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.Tests.Board;

/// <summary>
/// Boards drawn as text, a row to a string, each row half a cell to the left of the one above. A cell is "." for nothing,
/// a hint ("&lt;", "&gt;", or "v" for down-left), or an answer with any of L (locked), H (hidden) and a to d (its linked group).
/// </summary>
internal static class BoardSketch
{
    public static ArrangementID Cell(int column, int row = 0) => new(11 + column, 13 - row);

    public static Arrangement Board(params string[] rows)
    {
        var board = new Arrangement(1001);
        board.Init(Cells(rows), "", "");
        return board;
    }

    public static Dictionary<ArrangementID, MapObject> Cells(params string[] rows) => rows
        .SelectMany((row, y) => row.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select((text, x) => Read(text, Cell(x, y))))
        .OfType<MapObject>()
        .ToDictionary(cell => cell.PositionId);

    private static MapObject? Read(string text, ArrangementID at)
    {
        if (char.IsDigit(text[0]))
        {
            return new Field(at, text.Contains('L'), text.Contains('H'), "abcd".IndexOf(text[^1]) + 1, text[0] - '0');
        }

        if (text == ".")
        {
            return null;
        }

        var container = new HintsContainer(at);
        container.AddNewHint(text switch { "<" => EHexDirection.Left, ">" => EHexDirection.Right, _ => EHexDirection.LeftDown });
        return container;
    }
}
