using System.Text.Json.Nodes;
using Varnel.Engine.Headless;
using Varnel.Tessalune;
using Varnel.Tessalune.Playtest;
using Varnel.Tessalune.UI.View;
using static Varnel.Desktop.Tests.Rehearsal;

namespace Varnel.Desktop.Tests;

/// <summary>
/// A new player's first minutes in the real executable, with the mouse alone. Each click waits until its control is seen
/// on the screen, and the game takes clicks in order however slowly it runs, so nothing depends on the machine's speed.
/// </summary>
public sealed class FirstRunWindowTests : WindowTest
{
    private const int Cream = 0xfbf3df;
    private const int Gold = 0xffc857;
    private const int Ink = 0x17203a;

    private static readonly Vector2 s_CuffFromFingertip = new(50, 65);
    private static readonly Vector2 s_Backdrop = new(100, 360);

    /// <summary>In pixels of the window, from its top left.</summary>
    private readonly Dictionary<string, Vector2> m_Places = [];

    [WindowFact]
    public void PlaysTheTutorialAndTheFirstLevelAndQuitsFromTheMap()
    {
        var (tutorialTaps, levelTaps) = Rehearse();
        Installed.Start(Display);
        Display.TakeWindow("Tessalune");

        // The finger goes at the first click that the tutorial takes.
        Poll.Until(() => Events("StartLevel") == 1 && ShowsFinger());
        Poll.Until(() =>
        {
            Click(s_Backdrop);
            return !ShowsFinger();
        });
        tutorialTaps.ForEach(Click);

        // One corner holds in turn the panel's way to the map, the pause control and the way to the quit dialog.
        Poll.Until(() => Events("EndLevel") == 1 && Shows("FirstLevel", Ink) && Shows("Pause", Cream));
        Click(m_Places["FirstLevel"]);
        Poll.Until(() => Events("StartLevel") == 2 && Shows("Undo", Cream));
        levelTaps.ForEach(Click);

        Poll.Until(() => Events("EndLevel") == 2 && Shows("SecondLevel", Ink) && Shows("Pause", Cream));
        Click(m_Places["Pause"]);
        Poll.Until(() => Shows("OpenCreator", Cream));
        Click(m_Places["Pause"]);
        Poll.Until(() => Shows("Question", Cream) && Shows("ConfirmQuit", Ink) && Shows("KeepPlaying", Ink));
        Click(m_Places["ConfirmQuit"]);

        Assert.Equal((0, ""), Installed.WaitForExit());
        var saved = (string)JsonNode.Parse(Installed.Data("preferences.json"))!["PROGRESS_KEY"]!;
        Assert.Contains("""{"ID":1001,"Success":true""", saved);
    }

    /// <returns>The taps that solved the board.</returns>
    private static List<Vector2> Win(HeadlessHost host)
    {
        var taps = Rehearsal.TapsThatWin();
        host.SolveBoard();
        host.WaitFor(EView.Intermediate);
        host.RunFor(2);
        return taps;
    }

    /// <summary>Plays the same run without a window, to learn where things will be.</summary>
    private (List<Vector2> TutorialTaps, List<Vector2> LevelTaps) Rehearse()
    {
        using var host = new HeadlessHost().StartGame();
        host.WaitForBoard();
        host.RunUntil(() => !Game.Instance.Playground.IsTutorialActive);
        var tutorialTaps = Win(host);
        m_Places["Cuff"] = tutorialTaps.MinBy(tap => tap.X) + s_CuffFromFingertip;
        m_Places["FirstLevel"] = PlaceOf(MapPlay.MainLevel(1).SceneObject);

        host.OpenLevel(MapPlay.MainLevel(1));
        Note("Pause", "Undo");
        var levelTaps = Win(host);
        m_Places["SecondLevel"] = PlaceOf(MapPlay.MainLevel(2).SceneObject);

        host.Press(Key.Escape);
        host.WaitForMap();
        Note("OpenCreator");
        host.ClickOn("Quit");
        host.RunFor(1);
        Note("Question", "ConfirmQuit", "KeepPlaying");
        return (tutorialTaps, levelTaps);
    }

    private void Note(params string[] names)
    {
        foreach (var name in names)
        {
            m_Places[name] = PlaceOf(Scenes.FindObject(name)!);
        }
    }

    private bool Shows(string place, int rgb) => Display.ShowsNear(m_Places[place], reach: 14, rgb);

    private bool ShowsFinger() => Display.ShowsNear(m_Places["Cuff"], reach: 25, Gold);

    private int Events(string name) => Installed.Data("analytics.jsonl").Split('\n').Count(line => line.Contains($"\"{name}\""));

    private void Click(Vector2 place) => Display.Do($"mousemove {(int)place.X} {(int)place.Y} click 1");
}
