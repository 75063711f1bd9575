/*
 * Tests what follows a won level: the panel that offers a replay and the next level, the ways to
 * leave it, and the saving of the win. Most tests win level 3 and expect level 4 to come next,
 * while the last one starts a new game to go through the tutorial. Input goes through the host as
 * a player would give it, and the tests then compare the map buttons, the panel and the saved
 * progress.
 */
using Varnel.Tessalune.Level.Biomes;
using Varnel.Tessalune.UI.View;
using static Varnel.Tessalune.Playtest.MapPlay;

namespace Varnel.Tessalune.Tests;

public sealed class AfterLevelTests : HostTest
{

    private static IntermediateController Panel => Map.Intermediate;
    /// <summary>
    /// Reads the progress, not the button, so a test can tell a saved win from one already shown on
    /// the map. The third main level has the ID 1003.
    /// </summary>
    private static bool IsWinSaved => Game.Instance.LevelManager.Progress.IsLevelCompleted(1003);


    /// <summary>
    /// South goes on to 1004 and North plays 1003 again; only the replay may set
    /// RestartLevelClicked. The last line checks that an uninvolved button, the ninth, is held 5
    /// units from its place while the board is open.
    /// </summary>
    [Theory]
    [InlineData(GamepadButton.South, 1004, false)]
    [InlineData(GamepadButton.North, 1003, true)]
    public void ThePanelPlaysTheNextLevelOrReplaysTheLast(GamepadButton button, int board, bool isReplay)
    {
        OpenPanel();
        Assert.Equal(ChooseLevelButtonIcon.Replay, MainLevel(3).IconStatus);
        Assert.Equal(ChooseLevelButtonIcon.Play, MainLevel(4).IconStatus);
        Host.Press(button);
        Host.WaitForBoard();
        Assert.Equal(board, Game.Instance.Playground.CurrentArrangement!.ID);
        Assert.Equal(isReplay, Game.Instance.Playground.RestartLevelClicked);
        Assert.Equal(5, MainLevel(9).CurrentPositionOffset.Length(), 0.01f);
    }

    /// <summary>
    /// Each press toggles the mark, so the click sets it and the gamepad clears it. Button and
    /// saved progress are compared both times because they could drift apart, and neither press may
    /// close the panel.
    /// </summary>
    [Fact]
    public void TheHeartMarksTheWonLevelByPointerAndByGamepad()
    {
        OpenPanel();
        Host.RunFor(0.6);
        Host.ClickOn(Panel.IntermediateHUD.HeartIcon);
        Assert.True(MainLevel(3).IsFavorite && Game.Instance.LevelManager.Progress.GetFavoriteValue(1003));
        Host.Press(GamepadButton.West);
        Assert.False(MainLevel(3).IsFavorite || Game.Instance.LevelManager.Progress.GetFavoriteValue(1003));
        Assert.True(Panel.IsActive);
    }

    [Theory]
    [InlineData("drag")]
    [InlineData("wheel")]
    [InlineData("stick")]
    [InlineData("other button")]
    public void AnyOtherInputButAClickLeadsBackToTheMap(string input)
    {
        OpenPanel();
        // A click on an empty spot comes first and must leave the panel open, so that what closes
        // it afterwards is the input under test.
        Host.Click(new Vector2(100, 360));
        Assert.True(Panel.IsActive);
        Action leave = input switch
        {
            "drag" => () => Host.DragMap(0.2f),
            "wheel" => () => Host.TurnWheel(1),
            "stick" => () => Host.Push(Vector2.UnitX),
            _ => () => Host.Press(Key.Escape),
        };
        leave();
        Host.SettleOnMap();
        // Both buttons must have lost their panel icons and be back at a zero offset.
        Assert.All([MainLevel(3), MainLevel(4)], level =>
            Assert.Equal((ChooseLevelButtonIcon.Default, Vector3.Zero), (level.IconStatus, level.CurrentPositionOffset)));
        Assert.All(Scenes.FindComponents<HeartIcon>(includeInactive: true), hint => Assert.True(hint.SceneObject.ActiveSelf));
        // Matters for the Escape case, which must close the panel and not the game.
        Assert.Null(Host.Exit);
    }

    [Theory]
    [InlineData("drag")]
    [InlineData("level")]
    [InlineData("turn")]
    public void TheWinIsSavedAtOnceAndOpensTheNextLevelWhateverComesBeforeTheStory(string interruption)
    {
        Host.StartOnLevel(3).WinBoard();
        // Checked right after the win, without waiting for the panel: the progress already has the
        // win while the map still shows level 4 as locked. That gap is what the interruption falls
        // into.
        Assert.Equal((true, MapButtonStatus.Locked), (IsWinSaved, MainLevel(4).Status));
        Action interrupt = interruption switch
        {
            "drag" => () => Host.DragMap(0.2f),
            "level" => () => MapPath.OpenRegularLevel(MainLevel(1)),
            _ => () => Host.TurnScreen(),
        };
        interrupt();
        // A single step has to be enough for the map to catch up, whichever interruption came.
        Host.Step();
        Assert.Equal((MapButtonStatus.Completed, MapButtonStatus.Available), (MainLevel(3).Status, MainLevel(4).Status));
        Assert.Empty(Host.Warnings);
    }

    [Fact]
    public void AnOpenPanelStaysInTheMiddleOfEveryScreen()
    {
        OpenPanel();
        // Goes through tall, wide and nearly square screens in one run, so each size also has to
        // recover from the one before.
        foreach (var (width, height) in new[] { (720, 1280), (540, 1260), (1680, 720), (768, 1024) })
        {
            Host.Resize(width, height);
            Host.RunFor(1.2);
            Assert.Equal((MainLevel(3), MainLevel(4)), (Panel.CurrentButton, Panel.SelectedNextButton));
            Assert.Equal(Panel.NextLevelOffset.Offset.Y, MainLevel(4).Transform.Position.Y, 0.01f);
            Assert.Equal(ChooseLevelButtonIcon.Play, MainLevel(4).IconStatus);
        }

        // Shows that after all the resizing the replay button still opens its level.
        Host.OpenLevel(MainLevel(3));
        Assert.Equal(1003, Game.Instance.Playground.CurrentArrangement!.ID);
    }

    [Fact]
    public void AfterTheTutorialAFingerShowsTheDragAndThereIsNoHeart()
    {
        // Started without any progress, the game goes straight to a board, the tutorial.
        Host.StartGame().WaitFor(EView.Playground);
        Host.RunUntil(() => !Game.Instance.Playground.IsTutorialActive);
        Host.WinBoard();
        Host.WaitForPanel();
        var hud = Panel.IntermediateHUD;
        var hand = hud.Finger.GetComponentInChildren<SpriteRenderer>()!;
        // Waits for a moment when the finger is fully visible and well into its movement, so the
        // drag below has something to hide.
        Host.RunUntil(() => hand.Alpha == 1 && hud.Finger.Transform.LocalPosition.Y < -8);
        Assert.Equal((MainLevel(1), false), (Panel.SelectedNextButton, hud.HeartIcon.ActiveSelf));

        Host.DragMap(0.2f);
        Assert.Equal(0, hand.Alpha);
    }

    /// <summary>
    /// Returns only once the panel is up; tests that need the moment before it win the board
    /// themselves.
    /// </summary>
    private void OpenPanel()
    {
        Host.StartOnLevel(3).WinBoard();
        Host.WaitForPanel();
    }
}
