/*
 * Opens the quit dialog over the map, answers it by click, pad or key, and checks whether the host
 * recorded an exit or the map works again. Each test has its own host that already stands on the
 * map, and Dispose ends it. The pauses matter, because the dialog does not take an answer at once.
 */
using Varnel.Tessalune.UI.View;

namespace Varnel.Tessalune.Tests;

public sealed class QuitDialogTests : IDisposable
{
    private readonly HeadlessHost m_Host = new HeadlessHost().StartOnMap();

    /// <summary>
    /// An answer that parses as a GamepadButton is pressed on the pad; the others are names of
    /// buttons to click.
    /// </summary>
    public static TheoryData<string, bool> Answers => new()
    {
        { "KeepPlaying", false },
        { "ConfirmQuit", true },
        { nameof(GamepadButton.Start), false },
        { nameof(GamepadButton.South), false },
        { nameof(GamepadButton.East), false },
        { nameof(GamepadButton.West), true },
    };

    public void Dispose() => m_Host.Dispose();

    [Theory]
    [MemberData(nameof(Answers))]
    public void TheDialogEndsTheGameOrGivesTheMapBack(string answer, bool quits)
    {
        m_Host.ClickOn("Quit");
        m_Host.Press(GamepadButton.West);
        // West quits after the pause below, but a press straight after opening must not.
        Assert.Null(m_Host.Exit);

        m_Host.RunFor(0.6);
        if (Enum.TryParse<GamepadButton>(answer, out var button))
        {
            m_Host.Press(button);
        }
        else
        {
            m_Host.ClickOn(answer);
        }

        Assert.Equal(quits, m_Host.Exit is not null);
        if (!quits)
        {
            m_Host.RunFor(1);
            // Opening a level proves that the map takes input again, which the missing exit alone
            // would not show.
            m_Host.OpenLevel(Game.Instance.Biomes.PathController.DefaultLevelButtons[0]);
        }
    }

    [Fact]
    public void ReopenedAtOnceItKeepsTheMapLockedAndBlurred()
    {
        m_Host.ClickOn("Quit");
        m_Host.RunFor(0.6);
        m_Host.ClickOn("KeepPlaying");
        m_Host.ClickOn("Quit");
        // Leaves time for the first closing to run out, so an unlock that came late from it would
        // be caught.
        m_Host.RunFor(2);
        Assert.Equal(EView.QuitGameView, Playthrough.View);
        Assert.True(Game.Instance is { Biomes.BiomeScrollView.IsLocked: true, Camera.CameraRef.Enabled: true });
    }

    [Fact]
    public void ALevelOpenedRightAfterItKeepsTheMapLocked()
    {
        // The buttons are still coming home; they arrive behind the dialog and then take a press at once.
        m_Host.ClickOn("Quit");
        m_Host.RunFor(1);
        m_Host.ClickOn("KeepPlaying");
        m_Host.OpenLevel(MapPlay.MainLevel(1));
        Assert.True(MapPlay.Map.BiomeScrollView.IsLocked);
    }

    [Fact]
    public void ItCannotBeOpenedWhileALevelButtonFlies()
    {
        m_Host.ClickOn(Game.Instance.Biomes.PathController.DefaultLevelButtons[0]);
        m_Host.ClickOn("Quit");
        Assert.Equal(EView.BiomeView, Playthrough.View);
    }

    [Fact]
    public void EscapeOnTheMapEndsTheGameButNotTheOneThatLedThere()
    {
        m_Host.ClickOn("Quit");
        m_Host.RunFor(0.6);
        // One press held for two seconds may only close the dialog; the fresh press below is what
        // ends the game.
        m_Host.Press(Key.Escape, seconds: 2);
        Assert.True(Playthrough.IsMapReady);
        Assert.Null(m_Host.Exit);

        m_Host.Press(Key.Escape);
        Assert.Equal(0, m_Host.Exit?.Status);
    }
}
