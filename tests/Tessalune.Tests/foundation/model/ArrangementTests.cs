/*
 * Checks the geometry and bookkeeping of boards that the Cells helpers build: the central field,
 * the farthest fields, the size in cells, and what adding to or removing from an occupied cell
 * does. Plain and staged arrangements are compared side by side, because they treat an occupied
 * cell differently.
 */
using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.Tests.Foundation;

public class ArrangementTests
{
    /// <summary>
    /// With X counted from 0, four fields have their mean at 1.5, so 1 and 2 are equally near and
    /// the earlier one wins.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(4, 1)]
    public void TheCentralFieldIsTheFirstOfThoseNearestTheMean(int length, int expectedX) =>
        Assert.Equal(expectedX, Cells.Row([.. Enumerable.Repeat(1, length)]).ClosestElement!.PositionId.X);

    [Fact]
    public void AWaveTakesEachNewFarthestFieldAndThoseAsFar()
    {
        // The order matters. Seen from the middle field 0, the distances run 1, 2, 2, 1, 0: the
        // first field counts as farthest until 2 beats it, -2 ties, and the rest fall short.
        var board = Cells.Board(Cells.Field(1, 0), Cells.Field(2, 0), Cells.Field(-2, 0), Cells.Field(-1, 0), Cells.Field(0, 0));

        var wave = board.FindFarestElements(board.Fields.Values.ToDictionary(field => field, _ => true), []);

        Assert.Equal([1, 2, -2], wave.Select(field => field.PositionId.X));
    }

    [Fact]
    public void TheSizeCountsFieldsOnlyAndHalvesForOffsetRows()
    {
        static (float, float) Measure(Arrangement board)
        {
            var size = new ArrangementSize(board);
            return (size.IdWidth, size.IdHeight);
        }

        Assert.Equal((0, 0), Measure(Cells.Board()));
        Assert.Equal((1, 1), Measure(Cells.Row(1)));
        // Two columns and the half step of the offset row make 2.5.
        Assert.Equal((2.5f, 2), Measure(Cells.Board(Cells.Field(0, 0), Cells.Field(1, 1))));
    }

    [Fact]
    public void AnOccupiedCellIsKeptOnAPlainBoardAndReplacedInTheCurrentStageOnly()
    {
        // The three fields share one position, so only their references tell which of them a board
        // holds.
        var (first, second, added) = (Cells.Field(0, 0), Cells.Field(0, 0), Cells.Field(0, 0));
        var plain = Cells.Board(first);
        var staged = new ProgressiveArrangement(1);
        staged.Init([Cells.Stage(first), Cells.Stage(second)], "", "");
        // Stage 1 becomes the current one, so the add and the removal below leave stage 0 as it
        // is.
        staged.SetArrangementIteration(1);

        plain.AddNewElement(default, added);
        staged.AddNewElement(default, added);

        Assert.Same(first, plain.GetMapObject(default));
        Assert.Equal([first, added], staged.ProgressiveFields.Select(stage => stage.Values.Single()));
        Assert.Equal(1, added.Iteration);

        staged.RemoveElement(default);
        Assert.Equal([1, 0], staged.ProgressiveFields.Select(stage => stage.Count));
    }
}
