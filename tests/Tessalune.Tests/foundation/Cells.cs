/*
 * Builds fields, hint containers and whole boards in code, so that tests need no level file. Field
 * and Container make single cells, Stage keys them by position, and Board turns them into an
 * arrangement with its hints connected.
 */
using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.Tests.Foundation;

/// <summary>Small boards for tests of the model.</summary>
internal static class Cells
{
    public static Field Field(int x, int y, int target = 1, bool locked = false, bool hidden = false, int group = 0) =>
        new(new ArrangementID(x, y), locked, hidden, group, target);

    public static HintsContainer Container(int x, int y, params (EHexDirection Direction, bool IsActive)[] hints)
    {
        var container = new HintsContainer(new ArrangementID(x, y));
        foreach (var (direction, isActive) in hints)
        {
            container.AddNewHint(direction).IsActive = isActive;
        }

        return container;
    }

    /// <summary>
    /// Two cells at the same position make ToDictionary throw.
    /// </summary>
    public static Dictionary<ArrangementID, MapObject> Stage(params MapObject[] cells) =>
        cells.ToDictionary(cell => cell.PositionId);

    /// <summary>A board with the lines of its hints registered.</summary>
    public static Arrangement Board(params MapObject[] cells)
    {
        var board = new Arrangement(7);
        board.Init(Stage(cells), "", "");
        foreach (var (position, container) in board.HintsContainers)
        {
            foreach (var hint in container.ExistingHints)
            {
                // Runs after Init, because a line can only be found once the board has its cells.
                board.Line(position, hint.Direction).ToList().ForEach(hint.RegisterNewField);
            }
        }

        return board;
    }

    /// <summary>One hinted row of fields with the given answers.</summary>
    public static Arrangement Row(params int[] targets) =>
        Board([.. targets.Select((target, x) => Field(x, 0, target)), Container(-1, 0, (EHexDirection.Right, true))]);
}
