using System.Text.Json.Nodes;
using Varnel.Engine.Headless;
using Varnel.Tessalune;
using Varnel.Tessalune.Playtest;
using Varnel.Tessalune.UI.View;

namespace Varnel.Desktop.Tests;

/// <summary>A new player's first minutes in the real executable, with the mouse alone.</summary>
public sealed class FirstRunWindowTests : IDisposable
{
    // Far more than it takes; it only ends a test that has failed.
    private const int MostTries = 60;

    private readonly VirtualDisplay m_Display = new();
    private readonly InstalledGame m_Game = new();

    public void Dispose()
    {
        m_Game.Dispose();
        m_Display.Dispose();
    }

    [WindowFact]
    public void PlaysTheTutorialAndTheFirstLevelAndQuitsFromTheMap()
    {
        var places = Rehearse();
        m_Game.Start(m_Display);
        m_Display.TakeWindow("Tessalune");

        // The tutorial ignores taps while its story runs. Wherever they begin to count, going round reaches 2 + 2 + 2.
        ClickUntil(places.TutorialFields, () => Events("EndLevel") == 1, pause: 1.6);
        ClickUntil([places.NextLevel], () => Events("StartLevel") == 2, pause: 1);

        // The pause control comes in with the board.
        Poll.Until(() => Color.Hex(m_Display.Pixel((int)places.PauseIcon.X, (int)places.PauseIcon.Y)).R > 0.9f);
        places.LevelTaps.ForEach(tap => Click(tap, pause: 0.5));
        Poll.Until(() => Events("EndLevel") == 2);

        // One corner holds the panel's way to the map and then the map's way to the quit dialog.
        ClickUntil([places.PauseIcon, places.ConfirmQuit], () => m_Game.HasExited, pause: 1);
        Assert.Equal((0, ""), m_Game.WaitForExit());
        var saved = (string)JsonNode.Parse(m_Game.Data("preferences.json"))!["PROGRESS_KEY"]!;
        Assert.Contains("""{"ID":1001,"Success":true""", saved);
    }

    /// <summary>Plays the same run without a window, to learn where things will be.</summary>
    private static Places Rehearse()
    {
        using var host = new HeadlessHost().StartGame();
        var board = Game.Instance.Playground;
        host.WaitForBoard();
        host.RunUntil(() => !board.IsTutorialActive);
        var tutorialFields = board.GetCurrentFieldViews().Select(view => PlaceOf(view.SceneObject)).ToList();
        host.SolveBoard();

        host.WaitFor(EView.Intermediate);
        host.RunFor(2);
        var level = Game.Instance.Biomes.PathController.DefaultLevelButtons[0];
        var nextLevel = PlaceOf(level.SceneObject);
        host.OpenLevel(level);

        var taps = board.GetCurrentFieldViews()
            .SelectMany(view => Enumerable.Repeat(PlaceOf(view.SceneObject), view.FieldModel.TargetValue)).ToList();
        var pauseBar = PlaceOf(Scenes.FindObject("Pause")!) + new Vector2(6, 0);
        host.ClickOn("Pause");
        host.ClickOn("Leave");
        host.WaitForMap();
        host.ClickOn("Quit");
        host.RunFor(1);
        return new Places(tutorialFields, nextLevel, pauseBar, taps, PlaceOf(Scenes.FindObject("ConfirmQuit")!));

        static Vector2 PlaceOf(SceneObject target) => Screen.ToWindow(Playthrough.ScreenPointOf(target));
    }

    private int Events(string name) => m_Game.Data("analytics.jsonl").Split('\n').Count(line => line.Contains($"\"{name}\""));

    private void Click(Vector2 place, double pause)
    {
        m_Display.Do($"mousemove {(int)place.X} {(int)place.Y} click 1");
        Thread.Sleep(TimeSpan.FromSeconds(pause));
    }

    private void ClickUntil(List<Vector2> places, Func<bool> condition, double pause)
    {
        for (var tries = 0; !condition(); tries++)
        {
            Assert.True(tries < MostTries, "The clicks led nowhere.");
            Click(places[tries % places.Count], pause);
        }
    }

    private sealed record Places(
        List<Vector2> TutorialFields, Vector2 NextLevel, Vector2 PauseIcon, List<Vector2> LevelTaps, Vector2 ConfirmQuit);
}
