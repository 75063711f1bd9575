/*
 * Plays the game from its very first start and checks what a second start remembers. Each test
 * about saved state runs one host on a temporary folder, disposes it, and then opens another on
 * the same folder, so whatever carries over has come through the saved data. The tutorial, its
 * skip button, the saved place on the path and the muted music are covered this way. One further
 * test needs no second start and follows the fade into the tutorial frame by frame.
 */
using Varnel.Tessalune.Level.Biomes;
using Varnel.Tessalune.UI;
using Varnel.Tessalune.UI.View;
using Varnel.Tessalune.UI.WorldUI;

namespace Varnel.Tessalune.Tests;

public sealed class FirstRunTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each gets an empty folder and counts as
    /// a new player. The hosts are disposed inside the test, before Dispose deletes the folder.
    /// </summary>
    private readonly DirectoryInfo m_Data = Directory.CreateTempSubdirectory("tessalune-first-run-");

    private static PathController Path => Game.Instance.Biomes.PathController;

    public void Dispose() => m_Data.Delete(recursive: true);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void ANewPlayerIsLedToTheMapAndComesBackWhereTheyLeftOff(int width, int height)
    {
        using (var host = new HeadlessHost(width, height, m_Data.FullName).StartGame())
        {
            var visited = new List<EView>();
            // Subscribed after the start, so the list holds only the views entered from here on.
            UIManager.Instance.ViewChanged += view => visited.Add(view!.ViewType);

            WaitForTutorial(host);
            host.SolveBoard();
            WaitForPanel(host);
            host.OpenLevel(Path.DefaultLevelButtons[0]);
            host.SolveBoard();
            WaitForPanel(host);
            host.Press(Key.Escape);
            host.WaitForMap();

            // The whole route in order: the map view on the way to the tutorial, the tutorial
            // board and its panel, the first level and its panel, and then the map by way of
            // Escape.
            Assert.Equal(
                [EView.BiomeView, EView.Playground, EView.Intermediate, EView.Playground, EView.Intermediate, EView.BiomeView],
                visited);
            Assert.Empty(host.Warnings);
        }

        using var second = new HeadlessHost(width, height, m_Data.FullName).StartGame();
        second.WaitForMap();
        // The first level was won in the earlier run, so the second start must select the next
        // one.
        Assert.Same(Path.DefaultLevelButtons[1], Game.Instance.Biomes.SelectedLevelController.SelectedButton);
        second.OpenLevel(Path.DefaultLevelButtons[1]);
        Assert.Empty(second.Warnings);
    }

    [Fact]
    public void TheTutorialFadesInAfterTheTitleWithNoGlimpseOfTheMapOrItsControls()
    {
        using var host = new HeadlessHost().StartGame();
        host.RunFor(0.5);
        // Collected with the inactive ones included, so that a control switched on later in the
        // loop is watched as well.
        var mapControls = Game.Instance.WorldUI.GetPanel<BiomeWorldHUD>()
            .GetComponentsInChildren<Renderer>(includeInactive: true);
        while (Playthrough.View != EView.Playground)
        {
            host.Step();
            // On each frame before the board takes over, the blur has to be running and fully
            // opaque, or the map behind it would show.
            Assert.True(Game.Instance.Biomes.BlurRef.ImageRef is { IsRunning: true, Alpha: 1 });
            Assert.DoesNotContain(mapControls, control => control is { IsRunning: true, Alpha: > 0 });
        }

        var centre = Game.Instance.Playground.CurrentArrangement!.ClosestElement!;
        host.Step(3);
        // Three frames in, the middle field must be only partly visible: it has begun to fade in
        // and has not simply popped up.
        Assert.InRange(centre.CurrentFade, 0.01f, 0.9f);
        host.RunFor(1);
        Assert.Equal(1, centre.CurrentFade);
    }

    [Fact]
    public void TheTutorialCanBeSkippedForGoodOnceItsStoryHasRun()
    {
        using (var host = new HeadlessHost(dataFolder: m_Data.FullName).StartGame())
        {
            // The panel appears while the story is still running. A click at this stage must only
            // play the locked sound and leave the tutorial uncompleted.
            host.RunUntil(() => !Game.Instance.WorldUI.GetPanel<TutorialWorldHUD>().IsHidden);
            host.ClickOn("SkipTutorial");
            Assert.Contains("SFX001_Locked", host.Sounds[^1]);
            Assert.False(Game.Instance.TutorialCompleted);

            WaitForTutorial(host);
            host.ClickOn("SkipTutorial");
            host.WaitForMap();
        }

        using var second = new HeadlessHost(dataFolder: m_Data.FullName).StartGame();
        // The map can be reached without playing anything only if the skip was saved; otherwise
        // the tutorial would come first.
        second.WaitForMap();
    }

    [Fact]
    public void MutedMusicStaysMutedAfterARestartAndEffectsStillSound()
    {
        using (var host = new HeadlessHost(dataFolder: m_Data.FullName).StartOnLevel(1))
        {
            Assert.NotEqual(0, MusicVolume());
            host.ClickOn("Pause");
            host.ClickOn("MusicSwitch");
            Assert.Equal(0, MusicVolume());
        }

        using var second = new HeadlessHost(dataFolder: m_Data.FullName).StartGame();
        // Stops at the first audible frame as well as at the map, so even a short burst of music
        // during the start makes the next check fail.
        second.RunUntil(() => Playthrough.IsMapReady || MusicVolume() > 0);
        Assert.Equal(0, MusicVolume());
        second.OpenLevel(Path.DefaultLevelButtons[0]);
        second.ClickOn("Pause");
        Assert.Equal("hud/icon/music-off", Scenes.FindComponent<UIMuteButton>()!.Require<SpriteRenderer>().Sprite!.Name);
        // Sources that do not loop are taken for the effects, the counterpart of the looping ones
        // summed up as music below.
        var effects = Scenes.FindComponents<AudioSource>().Where(source => !source.Loop);
        Assert.All(effects, effect => Assert.NotEqual(0, effect.Volume));

        second.ClickOn("MusicSwitch");
        Assert.NotEqual(0, MusicVolume());

        // Adds up all looping sources, so the sum is 0 only when each of them is silent.
        static float MusicVolume() =>
            Scenes.FindComponents<AudioSource>().Where(source => source.Loop).Sum(source => source.Volume);
    }

    private static void WaitForTutorial(HeadlessHost host)
    {
        host.WaitForBoard();
        // The board is there before the tutorial's story has ended, and only after the story can
        // the board be solved or skipped.
        host.RunUntil(() => !Game.Instance.Playground.IsTutorialActive);
    }

    private static void WaitForPanel(HeadlessHost host)
    {
        host.WaitFor(EView.Intermediate);
        // The panel's view comes up before it accepts input, so a key or click sent right after
        // the view change could be lost.
        host.RunUntil(() => Game.Instance.Biomes.Intermediate.InputEnabled);
    }
}
