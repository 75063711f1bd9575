/*
 * Follows the totems on the map from sealed to open and complete, with their sounds, selection and
 * fades. Most tests start from a save with a chosen number of wins, let the map settle, act
 * through the host and then read the status of the totems. Those about the presentation of a new
 * totem win level 12 instead and begin while it is still running. Timing matters here: several
 * checks are made halfway through an animation and again after it.
 */
using Varnel.Tessalune.Level.Biomes;
using Varnel.Tessalune.Level.Biomes.PathObjectsService.TotemButtonService;
using Varnel.Tessalune.UI.View;
using static Varnel.Tessalune.Playtest.MapPlay;

namespace Varnel.Tessalune.Tests;

public sealed class TotemTests : HostTest
{

    private static IEnumerable<ETotemStatus> Statuses => Totems.Select(totem => totem.CurrentStatus);


    [Fact]
    public void TheFirstAvailableTotemIsPresentedOnceWithTheInputFrozen()
    {
        StartPresentation();
        Assert.Equal((1, ETotemStatus.Locked), (Game.Instance.FreezeInput, Totems[0].CurrentStatus));
        Host.RunFor(1);
        // Input is frozen, so this press must not open the totem, which stays merely available.
        Host.Press(GamepadButton.South);
        Assert.Equal(ETotemStatus.Available, Totems[0].CurrentStatus);
        Assert.Equal(0, Totems[0].TargetButton!.Transform.Position.Y, 0.01f);

        Host.WaitForPanel();
        // Once the panel is up, the view has come back from the totem to the next main level.
        Assert.Equal(MainLevel(13).StartLocalPos.Y, Altitude, 0.01f);
        Assert.True(Game.Instance.UnlockTotemShown);
    }

    [Fact]
    public void APressOnThePresentedTotemLeavesThePanelAndTheNextOpensItWithoutAKnock()
    {
        StartPresentation();
        Host.WaitForPanel();

        // The first click only dismisses the panel, and it takes a second one on the settled map
        // to open the totem.
        Host.ClickOn(Totems[0].TargetButton!);
        Host.SettleOnMap().ClickOn(Totems[0].TargetButton!);
        Host.RunFor(3);

        Assert.Equal(Totems[0].Levels[0], Selected);
        Assert.DoesNotContain(Host.Sounds, sound => sound.Contains("ScrollLimit"));
    }

    [Fact]
    public void APresentationEndsThoughItsScrollsAreCutShortAndASecondTotemDoesNotWait()
    {
        StartPresentation();
        // Made available during the first totem's presentation, the second changes status at once
        // instead of queueing behind it.
        Totems[1].SetTotemAvailable();
        Assert.Equal(ETotemStatus.Available, Totems[1].CurrentStatus);
        Host.RunUntil(() =>
        {
            // Interferes with the scroll each time the condition is tested, so the presentation
            // can't rely on a scroll arriving in order to finish and release the input.
            Map.BiomeScrollView.ClipVisibleArea(0);
            return Game.Instance.FreezeInput == 0;
        });
        Assert.Equal(ETotemStatus.Available, Totems[0].CurrentStatus);
        Assert.True(Game.Instance.UnlockTotemShown);
    }

    [Fact]
    public void ALockedTotemKnocksAndAnAvailableOneOpensOnce()
    {
        Host.StartOnMap(Saves.After(26)).SettleOnMap().ClickOn(Totems[1].TargetButton!);
        Assert.Contains("SFX001_Locked", Host.Sounds[^1]);

        var totem = Totems[0];
        Host.SteerTo(totem.TargetButton!);
        Host.Press(GamepadButton.South);
        // This second press falls within the opening. It must not start another one, hence the
        // single casket sound below.
        Host.Press(GamepadButton.South, 0.8);
        Assert.DoesNotContain(totem.Levels, level => level.SceneObject.ActiveInHierarchy);
        Host.RunFor(2);
        Assert.Single(Host.Sounds, sound => sound.Contains("CasketOpen"));
        Assert.All(totem.Levels, level =>
            Assert.True(level is { Status: MapButtonStatus.Available, Interactable: true } && IsInView(level)));
        Assert.False(totem.TargetButton!.IsVisible);

        // The target button is hidden by now, so the click goes to the totem's start position and
        // sounds the casket once more.
        Host.ClickOn(totem.m_StartPosition.SceneObject);
        Host.RunFor(2);
        Assert.Equal(2, Host.Sounds.Count(sound => sound.Contains("CasketOpen")));
    }

    [Fact]
    public void ATotemThatOpensBehindABoardLeavesItAloneAndHasItsLevelsOutAfterwards()
    {
        Host.StartOnMap(Saves.After(12)).SettleOnMap().ClickOn(Totems[0].TargetButton!);
        // The level is opened while the totem is still opening. When the totem finishes it must
        // not take the selection away from level 13 or disturb the board.
        Host.OpenLevel(MainLevel(13));
        Assert.Equal(MainLevel(13), Selected);
        Assert.True(Game.Instance.Camera.CameraRef.Enabled);

        Game.Instance.Playground.CloseIncompletePlayground();
        Host.SettleOnMap().OpenLevel(Totems[0].Levels[1]);
        Assert.Equal(2002, Game.Instance.Playground.CurrentArrangement!.ID);
    }

    [Fact]
    public void TheLastTotemNeedsTheOtherFourComplete()
    {
        Host.StartOnMap(Saves.After(Saves.MainLevels).WithTotems(opened: 4, levelsWon: 11)).SettleOnMap();
        // Eleven wins fill three totems of three levels and leave the fourth at two. It therefore
        // stays at 2, and the last totem at 0 until the twelfth win moves them to 3 and 1.
        Assert.Equal([3, 3, 3, 2, 0], Statuses.Select(status => (int)status));

        Host.DragTo(Totems[3].Levels[2]);
        Host.OpenLevel(Totems[3].Levels[2]);
        Host.WinBoard();
        Assert.Equal(EView.BiomeView, Playthrough.View);
        Assert.Contains("SFX010_SecretUnlock", Host.Sounds[^1]);
        Assert.Equal([3, 3, 3, 3, 1], Statuses.Select(status => (int)status));
    }

    [Theory]
    [InlineData(10, 0)]
    [InlineData(25, 1)]
    public void ASealedTotemDoesNotWearTheMarkOfAnOpenOneWhileItsSealFadesOutAndBackForALevel(int won, int id)
    {
        Host.StartOnMap(Saves.After(won)).SettleOnMap();
        var (seal, mark) = SealAndMark(Totems[id]);
        List<float> marks = [], seals = [];
        // Sampling starts only after the map has settled, so the recorded fades belong to the trip
        // to the level and back.
        Host.FrameEnded += Look;
        Host.Press(Key.Enter);
        Host.WaitForBoard();
        Host.Press(Key.Escape, 0.5);
        Host.Press(Key.Digit1);
        Host.SettleOnMap();
        Host.FrameEnded -= Look;

        // The seal went and came back through its fade, and the socket under it stayed empty all the while.
        Assert.Contains(seals, alpha => alpha is > 0.1f and < 0.9f);
        Assert.Equal(1, seals[^1], 0.01f);
        Assert.All(marks, alpha => Assert.Equal(0, alpha));

        void Look()
        {
            marks.Add(Host.Frame.AlphaOf(mark));
            seals.Add(seal.Alpha);
        }
    }

    [Fact]
    public void AnOpenTotemWearsItsMarkWhereItsSealWas()
    {
        Host.StartOnMap(Saves.After(12).WithTotems(opened: 1)).SettleOnMap();
        Host.DragTo(Totems[0].Levels[0]);
        Host.RunFor(1);
        var (seal, mark) = SealAndMark(Totems[0]);
        // The seal is read from its renderer, but the mark from the drawn frame.
        Assert.Equal((0, 1), (seal.Alpha, Host.Frame.AlphaOf(mark)));
    }

    [Fact]
    public void IndicesAndBiomesConvertBothWays()
    {
        var biomes = Enumerable.Range(0, 6).Select(TotemManager.IDToEBiomeType).ToList();
        // Id 5 has no biome of its own: it warns and falls back to that of id 4, which is why 4
        // comes twice.
        Assert.Equal([0, 1, 2, 3, 4, 4], biomes.Select(TotemManager.EBiomeTypeToID));
        Assert.Equal(["Unsupported id: 5"], Host.Warnings);
        // Two biomes combined match no single totem, which gives -1.
        Assert.Equal(-1, TotemManager.EBiomeTypeToID(EBiomeType.Water | EBiomeType.Sky));
    }

    private static (SpriteRenderer Seal, Sprite Mark) SealAndMark(Totem totem) =>
        (totem.TargetButton!.GetComponentInChildren<TotemButtonSprite>()!.Require<SpriteRenderer>(),
            totem.Require<TotemGlow>().m_Mark!.Sprite!);

    private void StartPresentation()
    {
        Host.StartOnLevel(12).WinBoard();
        // Returns as soon as the presentation is running, so callers can still act during it.
        Host.RunUntil(() => Map.TotemManager.ShowUnlock.IsBusy);
    }
}
