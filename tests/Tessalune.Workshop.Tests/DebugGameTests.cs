/*
 * Checks the debug build of the game: its unlocked map, readouts, rumble test, level list and
 * solve control. Two of the tests launch it through Start, which waits for the map, and then work
 * its tools by clicking on named objects. The last one starts the player's game instead and checks
 * that these aids are absent from it.
 */
using Varnel.Tessalune.Config;
using Varnel.Tessalune.Controls;
using Varnel.Tessalune.Level;
using Varnel.Tessalune.Level.Biomes;
using Varnel.Tessalune.UI;
using Varnel.Tessalune.UI.View;
using Varnel.Tessalune.Utilities;

namespace Varnel.Tessalune.Workshop.Tests;

public sealed class DebugGameTests : IDisposable
{
    private readonly HeadlessHost m_Host = new();

    /// <summary>
    /// Looks up the running game at each use, so it works only after Start.
    /// </summary>
    private static List<ChooseLevelButton> Levels => Game.Instance.Biomes.PathController.DefaultLevelButtons;

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void ItOpensOnAnUnlockedMapWithItsReadoutsAndARumbleTestOnRequest()
    {
        Start();

        Assert.DoesNotContain(Levels, level => level.Status == MapButtonStatus.Locked);
        Assert.NotNull(Scenes.FindComponent<LocalDataDownloader>());
        Assert.Equal("1280 : 720", DebugScreenDimensions.Instance.Require<Label>().Text);

        m_Host.Press(GamepadButton.Start, 0.1);
        // The same button is pressed before and after the test is switched on, to show that the
        // strong rumble comes from the tool.
        Assert.DoesNotContain(m_Host.Rumbles, rumble => rumble.Low > 0);
        m_Host.ClickOn("Tools");
        m_Host.ClickOn("RumbleTest");
        m_Host.Press(GamepadButton.Start, 0.1);
        Assert.Contains(m_Host.Rumbles, rumble => rumble is { Low: 1, High: 1 });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheListSwapsTheBoardForAnotherLevelWhichTheSolveControlWins(bool isPaused)
    {
        Start();
        m_Host.OpenLevel(Levels[0]);
        m_Host.ClickOn("Tools");
        var rows = Scenes.FindComponent<LevelsListPanel>()!.m_LevelsPanelTransform.SceneObject.GetComponentsInChildren<Button>();
        Assert.Equal(Saves.MainLevels, rows.Count);
        // The load button appears only once a row has been chosen.
        Assert.Null(Scenes.FindObject("LoadLevel"));

        m_Host.ClickOn(rows[1]);
        m_Host.ClickOn(rows[4]);
        // Choosing another row takes the highlight off the one before, so only the latest choice
        // is red.
        Assert.Equal((Color.Black, Color.Red), (rows[1].Image!.Color, rows[4].Image!.Color));
        // Loading has to work from a paused board as well, and must leave the new one playable.
        if (isPaused)
        {
            m_Host.Press(Key.P);
            m_Host.RunFor(1);
        }

        m_Host.ClickOn("LoadLevel");
        m_Host.WaitForBoard();
        Assert.Equal(Game.Instance.LevelManager.Storage.Levels[4]!.Title, Game.Instance.Playground.CurrentArrangement?.Title);

        for (var click = 0; click < 4; click++)
        {
            m_Host.ClickOn("Solve");
        }

        m_Host.WaitFor(EView.Intermediate);
        Assert.Empty(m_Host.Warnings);
    }

    [Fact]
    public void ThePlayersGameHasNoneOfTheAids()
    {
        m_Host.StartOnMap();

        Type[] aids =
        [
            typeof(FPSCounter), typeof(DebugScreenDimensions), typeof(LevelsListPanel), typeof(UIDebugNavigation),
            typeof(InputRumbleTest), typeof(LevelsPath), typeof(LocalDataDownloader), typeof(PostProcessing),
        ];
        // Inactive objects are searched too, so an aid that is merely hidden still fails the test.
        Assert.DoesNotContain(Scenes.FindComponents<Component>(includeInactive: true), part => aids.Contains(part.GetType()));

        // A debug object that finds its way into the player's game has to be gone after one step.
        var stray = new SceneObject("Stray").With<ProjectDebugObject>();
        m_Host.Step();
        Assert.True(stray.IsDestroyed);
    }

    private void Start()
    {
        DebugGame.Start(ELanguageVersion.English);
        m_Host.WaitForMap();
        m_Host.RunFor(2);
    }
}
