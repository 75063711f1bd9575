/*
 * Drives the board's on-screen controls through a headless host: a test opens a level, clicks or
 * presses keys as a player would, lets frames run and reads the outcome from the playground.
 * Several tests compare snapshots of the field values taken before and after a control is used.
 * TapOpenFields makes the moves that the pause, restart and undo tests then keep, discard or take
 * back.
 */
using Varnel.Tessalune.Model;
using Varnel.Tessalune.PlaygroundService;
using Varnel.Tessalune.Stage;
using Varnel.Tessalune.UI.View;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.Tests;

public sealed class BoardHudTests : HostTest
{
    private const int LevelWithLockedFields = 16;


    private static PlaygroundController Board => Game.Instance.Playground;
    /// <summary>
    /// Each read builds a new array, so a snapshot held in a local stays as it was while play goes
    /// on. A level must be open, since the arrangement is taken to be non-null.
    /// </summary>
    private static int[] Values => [.. Board.CurrentArrangement!.Fields.Values.Select(cell => cell.CurrentValue)];


    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePauseMenuResumesRestartsMutesAndLeaves(bool byGamepad)
    {
        Host.StartOnLevel(LevelWithLockedFields);
        var atStart = Values;
        TapOpenFields(2);
        var played = Values;
        Assert.NotEqual(atStart, played);

        Pause();
        Use("MusicSwitch", GamepadButton.South);
        Assert.True(Board.IsPaused && Game.Instance.Audio.Muted);
        Use("Resume", GamepadButton.East);
        Assert.False(Board.IsPaused);
        Assert.Equal(played, Values);

        Pause();
        Use("Restart", GamepadButton.North);
        Assert.Equal(atStart, Values);
        Assert.Equal((false, 1), (Board.IsPaused, Board.RestartLevelCounter));

        Pause();
        Use("Leave", GamepadButton.West);
        Host.WaitForMap();
        Assert.Null(Scenes.FindObject("Pause"));
        Assert.Empty(Host.Warnings);

        void Pause() => Use("Pause", GamepadButton.Start);

        void Use(string control, GamepadButton button)
        {
            if (byGamepad)
            {
                Host.Press(button);
            }
            else
            {
                Host.ClickOn(control);
            }

            // Panels fade in and out, and one that is fading away takes no clicks, so the next
            // control is used only after this wait.
            Host.RunFor(0.3);
        }
    }

    [Fact]
    public void APanelThatIsFadingAwayTakesNoClicks()
    {
        Host.StartOnLevel(1).Press(Key.Escape);
        Host.RunFor(0.3);
        Host.Press(Key.Escape);
        Assert.False(Board.IsPaused);

        // No wait separates the closing Escape from this click, so it lands while the panel is
        // still fading.
        Host.ClickOn("MusicSwitch");
        Assert.False(Game.Instance.Audio.Muted);
    }

    [Fact]
    public void TheUndoControlTakesBackOneMoveOnAClickAndMoreWhileHeld()
    {
        Host.StartOnLevel(LevelWithLockedFields);
        var atStart = Values;
        TapOpenFields(4);

        Host.ClickOn("Undo");
        Host.RunFor(2);
        // Four taps add one each, so one undo leaves the sum at +3. The two seconds before this
        // check would expose a click that goes on repeating.
        Assert.Equal(atStart.Sum() + 3, Values.Sum());

        // No target is given: the pointer still rests on the undo control from the click before.
        // Holding it must take back the three moves that are left.
        Host.Press(PointerButton.Left, seconds: 2);
        Assert.Equal(atStart, Values);
    }

    [Fact]
    public void RestartingFromThePauseMenuCanBeUndone()
    {
        Host.StartOnLevel(LevelWithLockedFields);
        TapOpenFields(1);
        var played = Values;
        Host.ClickOn("Pause");
        Host.ClickOn("Restart");

        Host.ClickOn("Undo");
        Assert.Equal(played, Values);
    }

    [Fact]
    public void TheLastFieldOfALeftBoardFadesAwayAndLeavesNothingBehind()
    {
        Host.StartOnLevel(1).ClickOn("Pause");
        Host.ClickOn("Leave");
        Host.WaitFor(EView.BiomeView);
        Host.Step(5);
        // Five frames into the map view exactly one field may remain, and it must be partly faded,
        // neither untouched nor gone.
        Assert.InRange(Assert.Single(Scenes.FindComponents<FieldView>()).FieldModel.CurrentFade, 0.1f, 0.9f);

        Host.WaitForMap();
        Assert.Empty(Scenes.FindComponents<FieldView>());
    }

    [Fact]
    public void PlayersHaveNoSolveControl()
    {
        Host.StartOnLevel(1);
        Assert.Null(Scenes.FindObject("Solve"));
    }

    [Fact]
    public void TheDevelopersSolveControlTakesFourQuickTaps()
    {
        Host.StartGame(options: new GameOptions { DebugMode = true });
        Game.Instance.TutorialCompleted = true;
        Host.WaitForMap();
        Host.OpenLevel(Game.Instance.Biomes.PathController.DefaultLevelButtons[0]);
        // Three taps must do nothing. The pause before each round lets the earlier taps lapse; if
        // they still counted, the second round would reach four and the sum would no longer be 0.
        foreach (var taps in (int[])[3, 3, 4])
        {
            Assert.Equal(0, Values.Sum());
            Host.RunFor(0.8);
            for (var tap = 0; tap < taps; tap++)
            {
                Host.ClickOn("Solve");
            }
        }

        Host.WaitFor(EView.Intermediate);
    }

    private void TapOpenFields(int count)
    {
        // The query is lazy, so each view is tested just before its own click, after the earlier
        // moves have taken effect. With fewer open fields than asked for, it taps fewer and does
        // not fail.
        foreach (var view in Board.GetCurrentFieldViews().Where(view => IsOpen(view.FieldModel)).Take(count))
        {
            Host.ClickOn(view);
        }

        static bool IsOpen(Field field) => field is { IsLocked: false, IsUnknown: false };
    }
}
