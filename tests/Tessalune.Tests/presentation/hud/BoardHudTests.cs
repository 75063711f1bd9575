using Varnel.Tessalune.Model;
using Varnel.Tessalune.PlaygroundService;
using Varnel.Tessalune.Stage;
using Varnel.Tessalune.UI.View;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.Tests;

public sealed class BoardHudTests : IDisposable
{
    private const int LevelWithLockedFields = 16;

    private readonly HeadlessHost m_Host = new();

    private static PlaygroundController Board => Game.Instance.Playground;
    private static int[] Values => [.. Board.CurrentArrangement!.Fields.Values.Select(cell => cell.CurrentValue)];

    public void Dispose() => m_Host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePauseMenuResumesRestartsMutesAndLeaves(bool byGamepad)
    {
        m_Host.StartOnLevel(LevelWithLockedFields);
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
        m_Host.WaitForMap();
        Assert.Null(Scenes.FindObject("Pause"));
        Assert.Empty(m_Host.Warnings);

        void Pause() => Use("Pause", GamepadButton.Start);

        void Use(string control, GamepadButton button)
        {
            if (byGamepad)
            {
                m_Host.Press(button);
            }
            else
            {
                m_Host.ClickOn(control);
            }

            m_Host.RunFor(0.3);
        }
    }

    [Fact]
    public void APanelThatIsFadingAwayTakesNoClicks()
    {
        m_Host.StartOnLevel(1).Press(Key.Escape);
        m_Host.RunFor(0.3);
        m_Host.Press(Key.Escape);
        Assert.False(Board.IsPaused);

        m_Host.ClickOn("MusicSwitch");
        Assert.False(Game.Instance.Audio.Muted);
    }

    [Fact]
    public void TheUndoControlTakesBackOneMoveOnAClickAndMoreWhileHeld()
    {
        m_Host.StartOnLevel(LevelWithLockedFields);
        var atStart = Values;
        TapOpenFields(4);

        m_Host.ClickOn("Undo");
        m_Host.RunFor(2);
        Assert.Equal(atStart.Sum() + 3, Values.Sum());

        m_Host.Press(PointerButton.Left, seconds: 2);
        Assert.Equal(atStart, Values);
    }

    [Fact]
    public void RestartingFromThePauseMenuCanBeUndone()
    {
        m_Host.StartOnLevel(LevelWithLockedFields);
        TapOpenFields(1);
        var played = Values;
        m_Host.ClickOn("Pause");
        m_Host.ClickOn("Restart");

        m_Host.ClickOn("Undo");
        Assert.Equal(played, Values);
    }

    [Fact]
    public void TheLastFieldOfALeftBoardFadesAwayAndLeavesNothingBehind()
    {
        m_Host.StartOnLevel(1).ClickOn("Pause");
        m_Host.ClickOn("Leave");
        m_Host.WaitFor(EView.BiomeView);
        m_Host.Step(5);
        Assert.InRange(Assert.Single(Scenes.FindComponents<FieldView>()).FieldModel.CurrentFade, 0.1f, 0.9f);

        m_Host.WaitForMap();
        Assert.Empty(Scenes.FindComponents<FieldView>());
    }

    [Fact]
    public void PlayersHaveNoSolveControl()
    {
        m_Host.StartOnLevel(1);
        Assert.Null(Scenes.FindObject("Solve"));
    }

    [Fact]
    public void TheDevelopersSolveControlTakesFourQuickTaps()
    {
        m_Host.StartGame(options: new GameOptions { DebugMode = true });
        Game.Instance.TutorialCompleted = true;
        m_Host.WaitForMap();
        m_Host.OpenLevel(Game.Instance.Biomes.PathController.DefaultLevelButtons[0]);
        foreach (var taps in (int[])[3, 3, 4])
        {
            Assert.Equal(0, Values.Sum());
            m_Host.RunFor(0.8);
            for (var tap = 0; tap < taps; tap++)
            {
                m_Host.ClickOn("Solve");
            }
        }

        m_Host.WaitFor(EView.Intermediate);
    }

    private void TapOpenFields(int count)
    {
        foreach (var view in Board.GetCurrentFieldViews().Where(view => IsOpen(view.FieldModel)).Take(count))
        {
            m_Host.ClickOn(view);
        }

        static bool IsOpen(Field field) => field is { IsLocked: false, IsUnknown: false };
    }
}
