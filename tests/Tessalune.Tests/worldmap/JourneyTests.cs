/*
 * Plays the whole game as a new player would, from the tutorial through the main levels, totems
 * and credits, on one data folder that outlives the host. The test loops over PlayMainLevel, and
 * CompleteTotem steps in after the levels that unlock a totem. Restart replaces m_Host with a new
 * one on the same folder, so what the later steps find must have been saved. Screen turns are
 * spread over the journey by level number.
 */
using Varnel.Tessalune.Level;
using Varnel.Tessalune.Level.Biomes;
using Varnel.Tessalune.UI.View;
using static Varnel.Tessalune.Playtest.MapPlay;

namespace Varnel.Tessalune.Tests;

public sealed class JourneyTests : IDisposable
{
    private readonly string m_DataFolder = Directory.CreateTempSubdirectory("tessalune-journey").FullName;
    private HeadlessHost m_Host;

    public JourneyTests() => m_Host = new HeadlessHost(dataFolder: m_DataFolder);

    /// <summary>
    /// The host goes first, so that nothing is still using the folder when it is deleted.
    /// </summary>
    public void Dispose()
    {
        m_Host.Dispose();
        Directory.Delete(m_DataFolder, recursive: true);
    }

    [Fact]
    public void ANewPlayerWinsEveryLevelAndOpensEveryTotemAcrossRestartsAndTurns()
    {
        PlayTutorial();
        for (var number = 1; number <= Saves.MainLevels; number++)
        {
            PlayMainLevel(number);
            // TotemConditions holds level indexes from 0, and the position of an entry is the id
            // of the totem it opens; -1 means that this level opens none.
            if (Saves.Levels.TotemConditions.IndexOf(number - 1) is var totem and >= 0)
            {
                LeavePanel();
                CompleteTotem(totem);
            }
            else if (number % 11 == 0)
            {
                Restart();
                Assert.Equal(MainLevel(number + 1), Selected);
            }
        }

        // Winning the last level leads to the credits instead of the panel, which is why
        // PlayMainLevel doesn't wait for a panel there. The credits run to their end by
        // themselves, hence the long limit.
        m_Host.WaitFor(EView.Credits);
        m_Host.RunUntil(() => Playthrough.IsMapReady, limitSeconds: 120);
        m_Host.SettleOnMap();
        CompleteTotem(4);

        Restart();
        Assert.All(MapPath.ChooseLevelButtons, level => Assert.Equal(MapButtonStatus.Completed, level.Status));
        Assert.All(Totems, totem => Assert.Equal(ETotemStatus.Complete, totem.CurrentStatus));
        Assert.True(MapPath.CurrentCreditsButton.IsUnlocked);
    }

    private void PlayTutorial()
    {
        m_Host.StartGame().WaitFor(EView.Playground);
        Assert.Equal(ELevelSource.Tutorial, Game.Instance.Playground.CurrentSource);
        m_Host.RunUntil(() => !Game.Instance.Playground.IsTutorialActive);
        m_Host.WinBoard();
        m_Host.WaitForPanel();
    }

    private void PlayMainLevel(int number)
    {
        if (!Map.Intermediate.IsActive)
        {
            m_Host.DragTo(MainLevel(number));
        }

        // The levels won so far and the one now open can be selected: for level 5, four and one.
        Assert.Equal(number, MapPath.DefaultLevelButtons.Count(level => level.IsSelectable));
        m_Host.OpenLevel(MainLevel(number));
        Assert.Equal(1000 + number, Game.Instance.Playground.CurrentArrangement!.ID);
        // Level 35 is a multiple of both periods, so it turns once on the board and once more
        // behind the panel.
        TurnEvery(7, number);
        m_Host.WinBoard();
        if (number < Saves.MainLevels)
        {
            m_Host.WaitForPanel();
            TurnEvery(5, number);
        }
    }

    private void CompleteTotem(int id)
    {
        Assert.Equal(ETotemStatus.Available, Totems[id].CurrentStatus);
        Assert.All(Totems.Skip(id + 1), later => Assert.Equal(ETotemStatus.Locked, later.CurrentStatus));
        m_Host.DragTo(Totems[id].TargetButton!);
        m_Host.ClickOn(Totems[id].TargetButton!);
        m_Host.RunFor(3);
        for (var index = 0; index < Totem.LevelCount; index++)
        {
            m_Host.DragTo(Totems[id].Levels[index]);
            m_Host.OpenLevel(Totems[id].Levels[index]);
            // Three ids for each totem, in order: totem 2, index 1 gives 2001 + 6 + 1 = 2008.
            Assert.Equal(2001 + (3 * id) + index, Game.Instance.Playground.CurrentArrangement!.ID);
            m_Host.WinBoard();
            m_Host.SettleOnMap();
            if (index == 0)
            {
                m_Host.TurnScreen();
            }
            else if (index == 1)
            {
                Restart();
            }
        }

        Assert.Equal(ETotemStatus.Complete, Totems[id].CurrentStatus);
    }

    private void TurnEvery(int period, int number)
    {
        if (number % period == 0)
        {
            m_Host.TurnScreen();
        }
    }

    private void LeavePanel()
    {
        m_Host.DragMap(0.2f);
        m_Host.SettleOnMap();
    }

    private void Restart()
    {
        var (width, height) = (Screen.Width, Screen.Height);
        // Warnings belong to the host about to be disposed, so they are checked before it goes.
        Assert.Empty(m_Host.Warnings);
        m_Host.Dispose();
        m_Host = new HeadlessHost(width, height, m_DataFolder);
        m_Host.StartGame().SettleOnMap();
    }
}
