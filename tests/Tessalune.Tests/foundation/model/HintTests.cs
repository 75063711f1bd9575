/*
 * Checks how the fields of a board and the hints over their lines work together. A field takes a
 * value or a pencil mark of two candidates, the hint gathers the sums its line can reach, and the
 * board is completed by values alone. The order of the events matters as well, since the history
 * needs a field's old value.
 */
using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.Tests.Foundation;

public class HintTests
{
    // Each entry is a value, or two digits for a pencil mark. The answers are 1, 2 and 1.
    [Theory]
    [InlineData("1 2 1", true, true)]
    [InlineData("2 1 1", true, true)]
    [InlineData("1 2 2", false, false)]
    [InlineData("3 1 0", false, false)]
    [InlineData("13 12 13", true, false)]
    [InlineData("23 23 1", false, false)]
    [InlineData("13 3 0", false, false)]
    public void MarksCanMeetALineButOnlyValuesSolveTheBoard(string entries, bool met, bool solved)
    {
        // The line must reach 4. "2 1 1" does, so it solves the board although it differs from the
        // answers. "13 12 13" can reach it as 1 + 2 + 1, while "23 23 1" starts at 5. "3 1 0" and
        // "13 3 0" could add up to 4 but leave a field empty, which counts as not met.
        var board = Cells.Row(1, 2, 1);
        foreach (var (field, entry) in board.Fields.Values.Zip(entries.Split(' ')))
        {
            // The pattern matches text of exactly two characters, which is a mark.
            if (entry is [var first, var second])
            {
                field.UncertainValue = new UncertainValue(first - '0', second - '0');
            }
            else
            {
                field.SetCurrentValue(entry[0] - '0');
            }
        }

        Assert.Equal((met, solved), (board.Hints.Single().Success, board.IsCompleted()));
    }

    [Fact]
    public void AChangeIsAnnouncedToTheHistoryFirstAndSuccessOnlyWhenItFlips()
    {
        var board = Cells.Row(2);
        var (field, hint) = (board.Fields.Values.Single(), board.Hints.Single());
        List<string> events = [];
        // The handler reads the value while it is still the old one, which is what an undo record
        // needs.
        field.FieldHasBeenUpdated += changed => events.Add($"was {changed.CurrentValue}");
        hint.SumChanged += sum => events.Add($"sum {sum}");
        hint.SuccessChanged += success => events.Add($"met {success}");

        field.SetCurrentValue(1);
        field.SetCurrentValue(2, historySkip: true);
        hint.Detach();
        field.SetCurrentValue(3, historySkip: true);

        // The sum is announced twice per change. The second change skips the history, and after
        // Detach the third one reaches nobody.
        Assert.Equal(["was 0", "sum 1", "sum 1", "sum 2", "sum 2", "met True"], events);
    }

    [Fact]
    public void ClearingAMarkEmptiesTheFieldWithoutAnUndoRecord()
    {
        var field = Cells.Field(0, 0);
        field.CurrentValue = 2;
        field.FieldHasBeenUpdated += _ => Assert.Fail("recorded");

        // Setting a mark leaves the value 2 beneath it untouched; clearing the mark is what resets
        // the value to 0.
        field.UncertainValue = new UncertainValue(3, 1);
        Assert.Equal((2, 3, 1), (field.CurrentValue, field.UncertainValue.GetNextValue(), field.UncertainValue.ToSpriteId()));

        field.UncertainValue = null;
        Assert.Equal(0, field.CurrentValue);
    }

    [Fact]
    public void APositionIsRegisteredOnlyOnce()
    {
        var hint = Cells.Row(1, 2).Hints.Single();

        // Position (1, 0) is taken, so the newcomer's 3 is not added and the target stays 1 + 2.
        hint.RegisterNewField(Cells.Field(1, 0, target: 3));

        Assert.Equal((3, 2), (hint.TargetSum, hint.Fields.Count));
    }

    [Fact]
    public void ALongLineOfMarksStaysSmall()
    {
        var board = Cells.Row([.. Enumerable.Repeat(2, 40)]);

        board.Fields.Values.ToList().ForEach(field => field.UncertainValue = new UncertainValue(1, 3));

        Assert.True(board.Hints.Single().Success);
        // Forty marks of 1 or 3 reach the even sums from 40 to 120, which are 41 values. Keeping
        // distinct sums avoids walking through 2^40 combinations.
        Assert.Equal(41, board.Hints.Single().PossibleSums.Count);
    }

    [Fact]
    public void AFieldIsCompletedWhenAllItsLinesAre()
    {
        var field = Cells.Field(0, 0);
        List<ECompleteStatus> statuses = [];
        field.FieldStatusUpdated += statuses.Add;
        field.RegisterHint(EHexDirection.Left);
        field.RegisterHint(EHexDirection.RightUp);

        field.SetFieldCompleted(EHexDirection.Left, false);
        field.SetFieldCompleted(EHexDirection.Left, true);
        // Registering a line a second time neither raises a status nor undoes its completion, so
        // one more line is enough for Completed.
        field.RegisterHint(EHexDirection.Left);
        field.SetFieldCompleted(EHexDirection.RightUp, true);

        Assert.Equal([ECompleteStatus.Base, ECompleteStatus.PartlyCompleted, ECompleteStatus.Completed], statuses);
    }
}
