/*
 * Checks three rules of the running game, each in a headless host of its own: which singleton
 * instance is kept, how long input stays frozen, and what debug mode makes of a save. Each test
 * creates its host first, then drives it by steps or key presses before it reads the state.
 */
using Varnel.Tessalune.Level.Biomes;
using Varnel.Tessalune.Stage;

namespace Varnel.Tessalune.Tests.Foundation;

public class GameTests
{
    [Fact]
    public void TheFirstSingletonToWakeIsKeptUntilItIsDestroyed()
    {
        using var host = new HeadlessHost();
        Assert.False(Settings.Exists);
        var first = new SceneObject("First").AddComponent<Settings>();
        var second = new SceneObject("Second").AddComponent<Settings>();
        Assert.Same(first, Settings.Instance);

        first.SceneObject.Destroy();
        host.Step();

        Assert.Same(second, Settings.Instance);
    }

    [Fact]
    public void InputStaysFrozenUntilEveryReasonHasEnded()
    {
        using var host = new HeadlessHost().StartOnMap();
        var game = Game.Instance;
        // Reasons are counted: two begun and one ended leave one, so the press below must neither
        // activate the controller nor hide the blocking image.
        game.FreezeInput += 2;
        game.FreezeInput--;

        host.Press(GamepadButton.Select);
        Assert.Equal((false, true), (game.ControllerDetection.IsJoyActive, game.m_BlockingInputImage.ActiveSelf));

        game.FreezeInput--;
        host.Step();
        Assert.Equal((true, false), (game.ControllerDetection.IsJoyActive, game.m_BlockingInputImage.ActiveSelf));
    }

    [Fact]
    public void DebugModeIgnoresTheSavedFlagsAndUnlocksOnControlU()
    {
        using var host = new HeadlessHost().StartGame(Saves.After(1), new GameOptions { DebugMode = true });

        host.Set(Key.LeftControl, true);
        host.Press(Key.U);

        Assert.False(Game.Instance.TutorialCompleted);
        var statuses = Game.Instance.Biomes.PathController.DefaultLevelButtons.Select(button => button.Status);
        // The first button still reads Completed, so Control+U opens only the other MainLevels -
        // 1.
        var rest = Enumerable.Repeat(MapButtonStatus.Available, Saves.MainLevels - 1);
        Assert.Equal([MapButtonStatus.Completed, .. rest], statuses);
    }
}
