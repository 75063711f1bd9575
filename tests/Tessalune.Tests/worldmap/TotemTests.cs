using Varnel.Tessalune.Level.Biomes;
using Varnel.Tessalune.Level.Biomes.PathObjectsService.TotemButtonService;
using Varnel.Tessalune.UI.View;
using static Varnel.Tessalune.Playtest.MapPlay;

namespace Varnel.Tessalune.Tests;

public sealed class TotemTests : IDisposable
{
    private readonly HeadlessHost m_Host = new();

    private static IEnumerable<ETotemStatus> Statuses => Totems.Select(totem => totem.CurrentStatus);

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void TheFirstAvailableTotemIsPresentedOnceWithTheInputFrozen()
    {
        StartPresentation();
        Assert.Equal((1, ETotemStatus.Locked), (Game.Instance.FreezeInput, Totems[0].CurrentStatus));
        m_Host.RunFor(1);
        m_Host.Press(GamepadButton.South);
        Assert.Equal(ETotemStatus.Available, Totems[0].CurrentStatus);
        Assert.Equal(0, Totems[0].TargetButton!.Transform.Position.Y, 0.01f);

        m_Host.WaitForPanel();
        Assert.Equal(MainLevel(13).StartLocalPos.Y, Altitude, 0.01f);
        Assert.True(Game.Instance.UnlockTotemShown);
    }

    [Fact]
    public void APressOnThePresentedTotemLeavesThePanelAndTheNextOpensItWithoutAKnock()
    {
        StartPresentation();
        m_Host.WaitForPanel();

        m_Host.ClickOn(Totems[0].TargetButton!);
        m_Host.SettleOnMap().ClickOn(Totems[0].TargetButton!);
        m_Host.RunFor(3);

        Assert.Equal(Totems[0].Levels[0], Selected);
        Assert.DoesNotContain(m_Host.Sounds, sound => sound.Contains("ScrollLimit"));
    }

    [Fact]
    public void APresentationEndsThoughItsScrollsAreCutShortAndASecondTotemDoesNotWait()
    {
        StartPresentation();
        Totems[1].SetTotemAvailable();
        Assert.Equal(ETotemStatus.Available, Totems[1].CurrentStatus);
        m_Host.RunUntil(() =>
        {
            Map.BiomeScrollView.ClipVisibleArea(0);
            return Game.Instance.FreezeInput == 0;
        });
        Assert.Equal(ETotemStatus.Available, Totems[0].CurrentStatus);
        Assert.True(Game.Instance.UnlockTotemShown);
    }

    [Fact]
    public void ALockedTotemKnocksAndAnAvailableOneOpensOnce()
    {
        m_Host.StartOnMap(Saves.After(26)).SettleOnMap().ClickOn(Totems[1].TargetButton!);
        Assert.Contains("SFX001_Locked", m_Host.Sounds[^1]);

        var totem = Totems[0];
        m_Host.SteerTo(totem.TargetButton!);
        m_Host.Press(GamepadButton.South);
        m_Host.Press(GamepadButton.South, 0.8);
        Assert.DoesNotContain(totem.Levels, level => level.SceneObject.ActiveInHierarchy);
        m_Host.RunFor(2);
        Assert.Single(m_Host.Sounds, sound => sound.Contains("CasketOpen"));
        Assert.All(totem.Levels, level =>
            Assert.True(level is { Status: MapButtonStatus.Available, Interactable: true } && IsInView(level)));
        Assert.False(totem.TargetButton!.IsVisible);

        m_Host.ClickOn(totem.m_StartPosition.SceneObject);
        m_Host.RunFor(2);
        Assert.Equal(2, m_Host.Sounds.Count(sound => sound.Contains("CasketOpen")));
    }

    [Fact]
    public void ATotemThatOpensBehindABoardLeavesItAloneAndHasItsLevelsOutAfterwards()
    {
        m_Host.StartOnMap(Saves.After(12)).SettleOnMap().ClickOn(Totems[0].TargetButton!);
        m_Host.OpenLevel(MainLevel(13));
        Assert.Equal(MainLevel(13), Selected);
        Assert.True(Game.Instance.Camera.CameraRef.Enabled);

        Game.Instance.Playground.CloseIncompletePlayground();
        m_Host.SettleOnMap().OpenLevel(Totems[0].Levels[1]);
        Assert.Equal(2002, Game.Instance.Playground.CurrentArrangement!.ID);
    }

    [Fact]
    public void TheLastTotemNeedsTheOtherFourComplete()
    {
        m_Host.StartOnMap(Saves.After(Saves.MainLevels).WithTotems(opened: 4, levelsWon: 11)).SettleOnMap();
        Assert.Equal([3, 3, 3, 2, 0], Statuses.Select(status => (int)status));

        m_Host.DragTo(Totems[3].Levels[2]);
        m_Host.OpenLevel(Totems[3].Levels[2]);
        m_Host.WinBoard();
        Assert.Equal(EView.BiomeView, Playthrough.View);
        Assert.Contains("SFX010_SecretUnlock", m_Host.Sounds[^1]);
        Assert.Equal([3, 3, 3, 3, 1], Statuses.Select(status => (int)status));
    }

    [Theory]
    [InlineData(10, 0)]
    [InlineData(25, 1)]
    public void ASealedTotemDoesNotWearTheMarkOfAnOpenOneWhileItsSealFadesOutAndBackForALevel(int won, int id)
    {
        m_Host.StartOnMap(Saves.After(won)).SettleOnMap();
        var (seal, mark) = SealAndMark(Totems[id]);
        List<float> marks = [], seals = [];
        m_Host.FrameEnded += Look;
        m_Host.Press(Key.Enter);
        m_Host.WaitForBoard();
        m_Host.Press(Key.Escape, 0.5);
        m_Host.Press(Key.Digit1);
        m_Host.SettleOnMap();
        m_Host.FrameEnded -= Look;

        // The seal went and came back through its fade, and the socket under it stayed empty all the while.
        Assert.Contains(seals, alpha => alpha is > 0.1f and < 0.9f);
        Assert.Equal(1, seals[^1], 0.01f);
        Assert.All(marks, alpha => Assert.Equal(0, alpha));

        void Look()
        {
            marks.Add(m_Host.Frame.AlphaOf(mark));
            seals.Add(seal.Alpha);
        }
    }

    [Fact]
    public void AnOpenTotemWearsItsMarkWhereItsSealWas()
    {
        m_Host.StartOnMap(Saves.After(12).WithTotems(opened: 1)).SettleOnMap();
        m_Host.DragTo(Totems[0].Levels[0]);
        m_Host.RunFor(1);
        var (seal, mark) = SealAndMark(Totems[0]);
        Assert.Equal((0, 1), (seal.Alpha, m_Host.Frame.AlphaOf(mark)));
    }

    [Fact]
    public void IndicesAndBiomesConvertBothWays()
    {
        var biomes = Enumerable.Range(0, 6).Select(TotemManager.IDToEBiomeType).ToList();
        Assert.Equal([0, 1, 2, 3, 4, 4], biomes.Select(TotemManager.EBiomeTypeToID));
        Assert.Equal(["Unsupported id: 5"], m_Host.Warnings);
        Assert.Equal(-1, TotemManager.EBiomeTypeToID(EBiomeType.Water | EBiomeType.Sky));
    }

    private static (SpriteRenderer Seal, Sprite Mark) SealAndMark(Totem totem) =>
        (totem.TargetButton!.GetComponentInChildren<TotemButtonSprite>()!.Require<SpriteRenderer>(),
            totem.Require<TotemGlow>().m_Mark!.Sprite!);

    private void StartPresentation()
    {
        m_Host.StartOnLevel(12).WinBoard();
        m_Host.RunUntil(() => Map.TotemManager.ShowUnlock.IsBusy);
    }
}
