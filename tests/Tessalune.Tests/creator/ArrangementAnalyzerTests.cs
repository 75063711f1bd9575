/*
 * Checks the analyzer that tells whether a board can be solved by forced steps alone. SingleAnswer
 * fills in lines that allow just one set of values from 1 to 3, and each filled field may force
 * further lines; it returns true when nothing is left open. It writes into the board it is given,
 * so each case builds its own through Cells.
 */
using Varnel.Tessalune.Model;
using Varnel.Tessalune.Tests.Foundation;
using Varnel.Tessalune.Utilities;

namespace Varnel.Tessalune.Tests.Creator;

public class ArrangementAnalyzerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(true, 2)]
    [InlineData(true, 1, 1, 1)]
    [InlineData(true, 3, 3)]
    [InlineData(false, 2, 2)]
    [InlineData(false, 1, 3)]
    public void ALineIsForcedByOneOpenFieldOrByItsSmallestOrLargestSum(bool expected, params int[] answers)
    {
        // Two open fields are forced at a sum of 2 or 6. A sum of 4 is not, since 1 + 3 and 2 + 2
        // both make it.
        var board = Cells.Row(answers);

        Assert.Equal(expected, ArrangementAnalyzer.SingleAnswer(board));
        // A forced line is left filled with its answers, an open one untouched at 0.
        Assert.All(board.Fields.Values, field => Assert.Equal(expected ? field.TargetValue : 0, field.CurrentValue));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void GivenFieldsAndFilledLinesForceFurtherLinesButOnlyThroughActiveHints(bool isActive)
    {
        // The given 5 leaves 4 of the row's 9 for two open fields, which is ambiguous. Only the
        // second hint, if active, can settle one of them and so the other.
        var board = Cells.Board(
            Cells.Field(0, 0, 2),
            Cells.Field(1, 0, 2),
            Cells.Field(2, 0, 5, locked: true),
            Cells.Field(0, 1, 1, hidden: true),
            Cells.Container(-1, 0, (EHexDirection.Right, true)),
            Cells.Container(0, -1, (EHexDirection.RightUp, isActive)));

        Assert.Equal(isActive, ArrangementAnalyzer.SingleAnswer(board));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void MoreThanAHundredLinesAreFollowedToTheEnd(int lastAnswer, bool expected)
    {
        // Only the last row differs: 1 + 1 is forced, 1 + 2 is not. An analysis that stopped early
        // would answer the same for both.
        var rows = Enumerable.Range(0, 120).SelectMany(row => new MapObject[]
        {
            Cells.Field(0, row * 2),
            Cells.Field(1, row * 2, row == 119 ? lastAnswer : 1),
            Cells.Container(-1, row * 2, (EHexDirection.Right, true)),
        });

        Assert.Equal(expected, ArrangementAnalyzer.SingleAnswer(Cells.Board([.. rows])));
    }

    /// <summary>
    /// Two fields make at least 2, so a sum of 1 has no solution; the call has to return instead of
    /// searching on.
    /// </summary>
    [Fact]
    public void ALineThatCanNeverBeMetEndsTheTest() => Assert.False(ArrangementAnalyzer.SingleAnswer(Cells.Row(0, 1)));
}
