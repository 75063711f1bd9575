/*
 * Follows a board from its last met line to the win and what comes after it. Once all the hints
 * are met a wait of one second runs, which a broken line or a pause cancels; then IsCompleted
 * turns true, the epilog plays and the board closes. Results collects how each board closed, 1 for
 * a win and 0 for leaving, so comparing the whole list also shows that it closed just once. The
 * later tests vary the board itself: locked lines, hints derived from the layout, several stages
 * and the shipped levels.
 */
using Varnel.Tessalune.Audio;
using Varnel.Tessalune.Level;
using Varnel.Tessalune.Model;
using Varnel.Tessalune.Stage;
using Varnel.Tessalune.UI.View;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.Tests.Board;

public sealed class WinTests : BoardTest
{
    [Fact]
    public void TheWinComesASecondAfterTheLastLineUnlessALineIsBrokenMeanwhile()
    {
        Open("1 2 <");
        Host.SolveBoard();
        Host.RunFor(0.8);
        // Makes the values 2 and 2, a sum of 4 instead of 3, with 0.2 seconds of the wait left.
        Tap(0);
        Host.RunFor(2);
        Assert.False(Playground.IsCompleted);

        // Any values that give the sum will do.
        Tap(1, times: 3);
        // The three taps took field 1 from 2 over 3 and 0 to 1, so 2 + 1 meets the sum. The wait
        // starts from zero again.
        Host.RunFor(0.9);
        Assert.False(Playground.IsCompleted);
        Host.WaitFor(EView.Intermediate);

        Assert.Equal([1], Results);
        // Three clicks to solve 1 and 2, one to break the line and three to meet it again.
        Assert.Equal([7], Reported("clicks"));
        Assert.Equal(1, TimesHeard(ESoundName.SFX011_Unlock));
    }

    [Fact]
    public void AWinIsOnTheDiskBeforeItsEpilogPlays()
    {
        Host.StartOnLevel(1).SolveBoard();
        Host.RunUntil(() => Playground.IsCompleted);

        // Read as soon as the board is completed, without running further frames, so quitting
        // during the epilog cannot lose the win.
        Assert.Contains("1001", File.ReadAllText(Path.Combine(Host.DataFolder, "preferences.json")));
    }

    [Fact]
    public void APauseHoldsTheWinBackAndResumingStartsTheSecondAfresh()
    {
        Open("1 2 <");
        Host.SolveBoard();
        Host.RunFor(0.8);

        Host.Press(Key.Escape);
        Host.RunFor(3);
        Host.Press(Key.Escape);
        // Before and after the pause 1.6 seconds have run on the solved board, enough for a win if
        // the wait had merely been held. It comes only after 1.1 seconds without a break.
        Host.RunFor(0.8);
        Assert.False(Playground.IsCompleted);

        Host.RunFor(0.3);
        Assert.True(Playground.IsCompleted);
    }

    [Fact]
    public void LeavingJustBeforeTheWinClosesOnceAndLeavesNoListenerOnTheHints()
    {
        // Long, so that its epilog outlasts the win check's second.
        Open("1L 1L 1L 1L 1L 1L 1L 1 1L 1L 1L 1L 1L 1L 1L <");
        var hint = Playground.Hints.Single();
        Host.SolveBoard();
        Assert.True(hint.Success);

        // Leaves while the wait for the win is still running. The single 0 shows that the win did
        // not come through afterwards as a second result.
        Leave();
        Host.RunFor(3);

        Assert.Equal([0], Results);
        Assert.False(Game.Instance.LevelManager.Progress.IsLevelCompleted(1001));

        // A check that still listened would try to start its wait on the switched-off board, and warn.
        hint.Success = false;
        hint.Success = true;
        Assert.Empty(Host.Warnings);
    }

    [Fact]
    public void SkippingTheEpilogClosesTheBoardAtOnceAndOnlyOnce()
    {
        Open("1 2 <");
        Host.SolveBoard();
        Host.RunUntil(() => Playground.IsCompleted);
        Host.Step(2);

        Host.Press(Key.C);
        // The result is there right after the press, and three more seconds must not add the one
        // that the epilog's own end would give.
        Assert.Equal([1], Results);

        Host.RunFor(3);
        Assert.Equal([1], Results);
    }

    [Fact]
    public void ALineOfLockedFieldsIsMetFromTheStartSilentlyAndAgainOnAReplay()
    {
        Open(". v", "2L 1L <", ". 2 1 <");
        // The second round repeats the checks on a board that was left with a changed field, so it
        // must have been set up from scratch.
        for (var play = 0; play < 2; play++)
        {
            Assert.Equal([false, true, false], Playground.Hints.Select(hint => hint.Success));
            // The fields come row by row. Of the two locked ones in the met row, the first is gold
            // and the second, which is also on the vertical line that is still open, only cream.
            Assert.Equal([Palette.Gold, Palette.Cream, Palette.Pewter, Palette.Pewter],
                Playground.GetCurrentFieldViews().Select(view => Part(view, "Border").Color));
            // The met row's drop is cream while other lines are open; all the drops are gold once
            // the board is solved.
            Assert.Equal(Palette.Cream, Part(HintAt(2, 1), "Drop").Color);
            Assert.Equal(0, TimesHeard(ESoundName.SFX020_CompleteLine) + TimesHeard(ESoundName.SFX021_IncompleteLine));

            // Two taps put a 2 into a field whose line needs 3, so there is progress to discard
            // without a line being met.
            Tap(1, 2, times: 2);
            Leave();
            Reopen();
        }

        Host.SolveBoard();
        Assert.All(Playground.GetComponentsInChildren<HintView>(), view => Assert.Equal(Palette.Gold, Part(view, "Drop").Color));
        Host.WaitFor(EView.Intermediate);
    }

    [Theory]
    [InlineData("2L 1H <")]
    [InlineData("1a 3a <")]
    public void ABoardThatItsStartValuesSolveIsWonWithoutAMove(string row)
    {
        // Locked and hidden fields start with their answers, 2 + 1, and an unequal group starts at
        // its own distances, here 1 and 3.
        Open(row);

        Host.WaitFor(EView.Intermediate);

        Assert.Equal([1], Results);
    }

    [Theory]
    [InlineData(false, "Right 3")]
    [InlineData(true, "Left 3, Left 3")]
    public void ALegacyBoardHintsOneEndOfEachLineAndALoneFieldOnlyFromItsOwnSide(bool fromTheRight, string expected)
    {
        Open("1 2 . . 3");
        Settings.Instance.Map.Hint_LeftTrue_RightFalse = fromTheRight;

        // The hints are made when a board is loaded, so it has to be loaded again after the
        // setting changed.
        Swap(Playground.CurrentArrangement!, ELevelSource.Default);

        var shown = Playground.GetComponentsInChildren<HintView>().Select(view => view.HintModel);
        // The sketch has no "<", so the hints come from the layout: 1 + 2 gives a 3, and the 3
        // behind the gap is a line of one field, hinted from the right only.
        Assert.Equal(expected, string.Join(", ", shown.Select(hint => $"{hint.Direction} {hint.TargetSum}")));
        Assert.Equal(shown, Playground.Hints);
    }

    [Fact]
    public void ALegacyBoardIsWonOnlyWhenAllTheHintsItShowsAreMet()
    {
        Open("1 2", ". 3");
        // The fields touch in three pairs: 1 + 2, 1 + 3 and 2 + 3. The lower field is also alone
        // in its row but gets no hint for that.
        Assert.Equal([3, 4, 5], Playground.Hints.Select(hint => hint.TargetSum).Order());

        Tap(0);
        Tap(1, times: 2);
        Host.RunFor(2);
        // The row's 3 is met, the two slanting lines still lack the lower field.
        Assert.False(Playground.IsCompleted);

        Tap(1, 1, times: 3);
        Assert.Equal(ECompleteStatus.Completed, FieldAt(0).CompletedStatus);
        Host.WaitFor(EView.Intermediate);
    }

    [Fact]
    public void AMultiStageBoardIsWonAtItsCurrentStage()
    {
        Open("1 <");
        var board = new ProgressiveArrangement(7);
        board.Init([BoardSketch.Cells("2 3 <"), BoardSketch.Cells("1 1 1 <")], "", "");
        // The board opened first only brings the scene up; it has to be cleared before another
        // arrangement is put on it.
        Playground.ResetPlayground();
        Playground.NewGame(board);
        Host.WaitForBoard();

        Host.SolveBoard();

        Assert.Equal("2 3", Values);
        Host.RunUntil(() => Results is [1]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryShippedLevelFitsTheScreenAndIsWonWithThePointer(bool portrait)
    {
        Host.StartOnLevel(1);

        // The narrowest screens that the game lays itself out for.
        Host.Resize(portrait ? 720 : 960, portrait ? 960 : 720);
        Host.RunFor(1);
        var storage = Game.Instance.LevelManager.Storage;
        List<Arrangement?> levels = [.. storage.Levels, .. storage.AdditionalLevels];
        // Guards the loop: a level missing from storage would otherwise just not be tested.
        Assert.Equal(Saves.Levels.Main + Saves.Levels.Extra, levels.Count);

        foreach (var level in levels)
        {
            Swap(level!, ELevelSource.Default);
            Host.Step();
            foreach (var cell in Playground.GetComponentsInChildren<MapObjectView>())
            {
                var point = PointOf(cell);
                // The distance to the nearest of the four screen edges, measured at the middle of
                // the cell.
                var margin = Math.Min(Math.Min(point.X, Screen.Width - point.X), Math.Min(point.Y, Screen.Height - point.Y));
                Assert.True(margin > 30, $"A cell of \"{level!.Title}\" is only {margin} pixels from the edge.");
            }

            Host.SolveBoard();
            // The second of waiting plus a little slack, so a level that is solved late or not at
            // all fails under its own title.
            Host.RunUntil(() => Playground.IsCompleted, limitSeconds: 1.1, $"\"{level!.Title}\" is won");
        }
    }
}
