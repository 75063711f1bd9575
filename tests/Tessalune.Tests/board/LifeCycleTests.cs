/*
 * Takes small sketched boards through the life of a level: reveal, pause, restart, turning,
 * leaving and replay. The tests open a board through the base class, drive it with taps, keys and
 * buttons or by swapping boards, and then read the views, the log or the reported analytics.
 * Numbers in the expected lists are field positions in sketch order, from 0. The base class fails
 * a test that ends with warnings, so a test that provokes one removes it from the log first.
 */
using Varnel.Tessalune.Audio;
using Varnel.Tessalune.Level;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.Tests.Board;

public sealed class LifeCycleTests : BoardTest
{
    private static IEnumerable<float> Fades => Playground.GetCurrentFieldViews().Select(view => view.FieldModel.CurrentFade);

    [Fact]
    public void TheRevealStartsAtTheCentreFollowsTheLinesAndEndsAtTheFirstPress()
    {
        Open("1 1 1 1 1 <", ". . 1");
        var board = Playground.CurrentArrangement!;
        List<int> shown = [];
        foreach (var (index, field) in board.Fields.Values.Index())
        {
            // The handlers sit on the fields of the model, which outlive the swap below because
            // the same board is set up again.
            field.ShowRequest += _ => shown.Add(index);
        }

        Swap(board, ELevelSource.Default);
        Host.WaitForBoard();
        // The reveal begins at field 2, the middle of the row, and goes through the rest of the
        // hint's line; field 5 lies outside that line and comes last.
        Assert.Equal([2, 4, 3, 1, 0, 5], shown);

        Swap(board, ELevelSource.Default);
        // There is no wait for the board here: the tap lands during the reveal, and must both end
        // it and count as a press.
        Tap(0);
        Assert.DoesNotContain(board.Fields.Values, field => field.IsHidden);
        Assert.Equal("1 0 0 0 0 0", Values);
    }

    [Fact]
    public void APauseSwapsTheBoardForAPooledBlurredCopyThatTakesNoTaps()
    {
        Open("1 2 3 <");
        Tap(0, times: 2);
        HashSet<FieldView> copies = [];

        for (var pause = 0; pause < 2; pause++)
        {
            Host.ClickOn("Pause");
            Host.RunFor(0.5);
            // Z is undo. Behind the pause it must do nothing, or the 2 in the copy and in the
            // final values would become 1.
            Host.Press(Key.Z);
            Assert.Equal([0, 0, 0], Fades);
            Assert.Equal([2, 0, 0], Playground.BluredFieldViews.Select(copy => copy.FieldModel.CurrentValue));
            Assert.All(Playground.BluredFieldViews, copy => Assert.Equal(Layers.Map, Part(copy, "Tile").SceneObject.Layer));
            copies.UnionWith(Playground.BluredFieldViews);

            Host.Press(Key.Escape);
            Host.RunFor(0.5);
            Assert.Equal([1, 1, 1], Fades);
            Assert.Empty(Playground.BluredFieldViews);
        }

        // Two pauses showed three copies each. Three distinct views in the set, not six, mean that
        // the second pause reused those of the first.
        Assert.Equal(3, copies.Count);
        Assert.Equal("2 0 0", Values);
    }

    [Fact]
    public void AHintsNumberStaysFadedWhenItsLineChangesBehindAMenu()
    {
        Open("1 <");
        var number = HintAt(1).GetComponentInChildren<Label>()!;
        Host.Press(Key.Escape);
        Host.RunFor(0.5);

        // Set on the model, since the menu is open. The value 1 fulfils the hint, so its number
        // takes the success colour, but must keep alpha 0.
        FieldAt(0).SetCurrentValue(1);

        Assert.Equal(Settings.Instance.Map.SuccessFontColor.WithAlpha(0), number.Color);
    }

    [Fact]
    public void ASecondSetUpWithoutATearDownWarnsAndStillCountsEachPressAndTheWinOnce()
    {
        Open(".");
        var board = BoardSketch.Board("2 <");

        // NewGame runs here without the ResetPlayground that Swap calls first, so the handlers of
        // the empty board are still attached.
        Playground.NewGame(board, ELevelSource.Default);
        Host.WaitForBoard();
        Host.Press(Key.C);
        Host.Press(Key.Digit2);
        Host.RunFor(4);

        Assert.Equal([1], Results);
        // RemoveAll returns how many entries it removed, so this checks for exactly one warning
        // and also clears it before the test is disposed.
        Assert.Equal(1, Host.Log.RemoveAll(entry => entry.Message.EndsWith("+= CompleteLevel", StringComparison.Ordinal)));
    }

    [Fact]
    public void ARestartEmptiesTheOpenFieldsAndCanBeUndone()
    {
        Open("4L 2 3 <");
        Tap(1, times: 2);
        Tap(2);

        Host.Press(GamepadButton.Start);
        Host.Press(GamepadButton.North);
        Assert.Equal("4 0 0", Values);

        Host.Press(GamepadButton.LeftShoulder, seconds: 0.8);
        // One held press brings back both fields, 2 and 1, that the restart had emptied. The
        // locked 4 was never touched.
        Assert.Equal("4 2 1", Values);

        Leave();
        // The restart stays counted although it was undone.
        Assert.Equal([1], Reported("reloadTimes"));
    }

    [Fact]
    public void ALeftBoardFadesFromTheOutsideInWithASoundForEachRingAndKeepsItsCentre()
    {
        // The first field is next to the centre, and must still wait for the two far ends.
        Open(". . 1", "1 1 1 1 1 <");
        List<int> faded = [];
        // The menu opens before the handlers are attached, so a fade requested by opening it is
        // not recorded.
        Host.Press(GamepadButton.Start);
        foreach (var (index, view) in Playground.GetCurrentFieldViews().Index())
        {
            view.FieldModel.FadeRequest += (target, _) => faded.AddRange(target == 0 ? [index] : []);
        }

        Host.Press(GamepadButton.West);
        Host.WaitForMap();

        Assert.Equal([1, 5], faded[..2].Order());
        // Fields 1 and 5 are the ends of the long row, and 0, 2 and 4 touch its middle. Field 3 is
        // that middle and must not appear, which leaves two rings and two sounds.
        Assert.Equal([0, 2, 4], faded[2..].Order());
        Assert.Equal(2, TimesHeard(ESoundName.SFX018_HideArrangement));
    }

    [Fact]
    public void AReplayStartsCleanAndLeavesNothingBehind()
    {
        Open("1a 2 1a <");
        List<(int Objects, int Tweens, int Routines)> census = [];

        for (var play = 0; play < 3; play++)
        {
            Assert.Equal("0 0 0", Values);
            Tap(1, times: 2);
            Host.Press(Key.Z);
            Host.Press(Key.Z);
            Assert.Equal("0 0 0", Values);

            // Leaves the linked fields filled, so that the check at the top of the next round
            // proves that a replay starts empty.
            Tap(0, times: 2);
            Leave();
            Reopen();
            Host.RunFor(2);
            census.Add(Host.Runtime.Census);
        }

        Assert.Equal(census[0].Objects, census[^1].Objects);
        // The first census follows a full replay, so what is created once is already in it.
        // Objects must not grow at all; tweens and routines together may differ by one, depending
        // on the moment.
        Assert.InRange(census[^1].Tweens + census[^1].Routines, 0, census[0].Tweens + census[0].Routines + 1);
    }

    [Fact]
    public void TurningMidLevelKeepsValuesAndUndoAndTheHintsPointAtTheirLines()
    {
        Open(". v", "1 2 <", "> 3 1");
        Tap(0, 1);
        Tap(1, 1);

        foreach (var portrait in new[] { true, false })
        {
            Turn(portrait);
            Assert.Equal("1 1 0 0", Values);
            foreach (var hint in Playground.GetComponentsInChildren<HintView>())
            {
                var first = Playground.GetFieldView(hint.HintModel.Fields[0].PositionId)!;
                var toLine = first.Transform.Position - hint.Transform.Position;
                // Right has length 1, so this checks both that the arrow points at the first field
                // of its line and that this field is one cell away.
                Assert.Equal(0, Vector3.Distance(toLine, Part(hint, "Drop").Transform.Right), 0.01f);
                Assert.Equal(0, Vector3.Distance(Vector3.UnitY, hint.GetComponentInChildren<Label>()!.Transform.Up), 0.01f);
            }

            Tap(1, 2);
            Assert.Equal("1 1 1 0", Values);
            Host.Press(Key.Z);
        }

        // The undo inside the loop took back the tap made after each turn. This one takes back the
        // second tap from before the first turn.
        Host.Press(Key.Z);
        Assert.Equal("1 0 0 0", Values);
    }

    [Fact]
    public void TheFieldsOfAGroupBlinkInStepAndNoOtherDoes()
    {
        Open("1a 2 1a <");

        Tap(0);
        Host.RunFor(0.3);

        var progress = Playground.GetCurrentFieldViews()
            .Select(view => view.GetComponentInChildren<FieldDependentIDBlinkController>()!.Require<Renderer>())
            .Select(overlay => overlay.Properties.GetFloat(FieldShaders.AnimationProgress))
            .ToList();
        // Catches the blink midway; without this, overlays that all rest at 0 would pass the
        // comparison below.
        Assert.InRange(progress[0], 0.1f, 0.9f);
        Assert.Equal([progress[0], 0, progress[0]], progress);
    }

    [Theory]
    [InlineData(".")]
    [InlineData("9 0 9La 0H 7a < <")]
    public void AnOddBoardFromAFileCanStillBePlayedAndLeft(string row)
    {
        Open(row);

        foreach (var control in new Control[] { Key.Right, Key.Space, Key.End, Key.Digit3, Key.Z, Key.C, Key.Up })
        {
            Host.Press(control, seconds: 0.3);
        }

        Flick(1, 0, GamepadAxis.RightX);
        Leave();

        Assert.Equal([0], Results);
        // Only the row with a 9 logs this, so the number removed is not checked.
        Host.Log.RemoveAll(entry => entry.Message == "Missing texture for value: 9");
    }
}
