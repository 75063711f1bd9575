using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Varnel.Engine.Headless;
using Varnel.Tessalune.Level;
using Varnel.Tessalune.Playtest;
using Xunit.Abstractions;
using static Varnel.Desktop.Tests.Rehearsal;

namespace Varnel.Desktop.Tests;

/// <summary>The real process, killed as soon as it touches a file that it saves, or a moment later.</summary>
public sealed class KillTests(ITestOutputHelper output)
{
    private const string FileName = "preferences.json";
    private const int SelectedLevelId = 1031;
    private const int Cream = 0xfbf3df;

    private readonly ConcurrentBag<string> m_Outcomes = [];

    [WindowFact]
    public void AKillAroundASaveLeavesTheOldFileOrTheNew()
    {
        var places = Rehearse();
        Soak.Run(shortSeeds: 1, longSeeds: 25, threads: 2, run: seed =>
        {
            var random = new Random(seed);
            using var display = new VirtualDisplay();
            using var game = new InstalledGame();
            var (plain, marked) = (Saves.After(30), Saves.After(30));
            marked.SetFavoriteStatus(SelectedLevelId, true);

            // The game writes the record back as it starts, so one that is laid out differently is saved at once.
            // A write in place is torn by nearly every other kill here, so a few of them make it plain.
            var spaced = plain.ToJson().Replace(",", ", ");
            for (var kills = 0; kills < 8; kills++)
            {
                KillInProgressSave("start", game, display, random, spaced, plain.ToJson(), provoke: () => { });
            }

            // The key hurries the title along and then marks the selected level as a favourite.
            var window = new Lazy<string>(() => display.TakeWindow("Tessalune"));
            KillInProgressSave("favourite", game, display, random, plain.ToJson(), marked.ToJson(), provoke: () =>
                display.Do($"windowsize {window.Value} 320 240 key 1 sleep 0.2"));

            var (before, won) = (Saves.After(0).ToJson(), Saves.After(1).ToJson());
            KillInProgressSave("win", game, display, random, before, won, WinFirstLevel());
            KillInCreatorSave(game, display, random, places);

            int Starts() => game.Data("analytics.jsonl").Split('\n')
                .Count(line => line.Contains("\"StartLevel\"", StringComparison.Ordinal));

            // Clicks that wait for their control to be seen, each once, in order.
            Action WinFirstLevel()
            {
                var (started, playing, startsBefore) = (false, false, Starts());
                return InCorner(display, () =>
                {
                    if (!started)
                    {
                        Click(display, places.FirstLevel);
                        started = Starts() > startsBefore;
                    }
                    else if (!playing && display.ShowsNear(places.Undo, reach: 14, Cream))
                    {
                        places.Taps.ForEach(tap => Click(display, tap));
                        playing = true;
                    }
                });
            }
        });
        var counts = m_Outcomes.CountBy(outcome => outcome).OrderBy(entry => entry.Key)
            .Select(entry => $"{entry.Key}: {entry.Value}");
        output.WriteLine(string.Join('\n', counts));
    }

    /// <summary>Each level file is whole, or its save did not get as far as its name.</summary>
    private void KillInCreatorSave(InstalledGame game, VirtualDisplay display, Random random, Places places)
    {
        var levels = Directory.CreateDirectory(game.DataPath("Levels"));
        Array.ForEach(levels.GetFiles("*.json"), file => file.Delete());
        game.WriteData(FileName, new JsonObject { [ProgressController.PROGRESS_KEY] = Saves.After(0).ToJson() }.ToJsonString());
        var errors = KillInSave(game, display, random, levels.FullName, "*.json*", InCorner(display, () =>
            Click(display, places.Creator.ShowsSave(display) ? places.Creator.Save : places.Creator.OpenCreator)));

        // The creator names the file that it is about to write.
        Assert.All(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries), line => Assert.StartsWith("path: ", line));

        var saved = levels.GetFiles("*.json");
        Assert.All(saved, file => Assert.NotNull(JsonNode.Parse(File.ReadAllText(file.FullName))!["Fields"]));
        m_Outcomes.Add($"kills around the creator's save that left {(saved.Length == 0 ? "no level file" : "a whole one")}");
    }

    /// <summary>Moves the new window to the corner where the rehearsal had it, before the first click.</summary>
    private static Action InCorner(VirtualDisplay display, Action clicks)
    {
        var isTaken = false;
        return () =>
        {
            isTaken = isTaken || display.TakeWindow("Tessalune") != "";
            clicks();
        };
    }

    private static void Click(VirtualDisplay display, Vector2 place) =>
        display.Do($"mousemove {(int)place.X} {(int)place.Y} click 1");

    /// <summary>Plays without a window, to learn where things will be in one of the game's first size.</summary>
    private static Places Rehearse()
    {
        // One game at a time: the creator's rehearsal starts games of its own.
        var creator = CreatorInWindow.Rehearse();
        using var host = new HeadlessHost().StartOnMap(Saves.After(0));
        var firstLevel = PlaceOf(MapPlay.MainLevel(1).SceneObject);
        host.OpenLevel(MapPlay.MainLevel(1));
        return new Places(firstLevel, PlaceOf(Scenes.FindObject("Undo")!), TapsThatWin(), creator);
    }

    private void KillInProgressSave(
        string save, InstalledGame game, VirtualDisplay display, Random random, string before, string after, Action provoke)
    {
        // Whatever else the last kill left in the folder stays, and must not trouble this run.
        Directory.CreateDirectory(game.DataPath(""));
        File.WriteAllText(game.DataPath(FileName), new JsonObject { [ProgressController.PROGRESS_KEY] = before }.ToJsonString());
        Assert.Equal("", KillInSave(game, display, random, game.DataPath(""), FileName + "*", provoke));

        var found = (string?)JsonNode.Parse(game.Data(FileName))![ProgressController.PROGRESS_KEY];
        Assert.Contains(found, (string[])[before, after]);
        m_Outcomes.Add($"kills around the {save} save that left the {(found == before ? "old" : "new")} progress");
    }

    /// <returns>What the game wrote to standard error.</returns>
    private static string KillInSave(
        InstalledGame game, VirtualDisplay display, Random random, string folder, string files, Action provoke)
    {
        var delay = random.Next(3) == 0 ? 0 : random.Next(1 << random.Next(12, 22));
        var killed = new TaskCompletionSource();
        using (var watcher = new FileSystemWatcher(folder, files))
        {
            watcher.Created += Strike;
            watcher.Changed += Strike;
            watcher.EnableRaisingEvents = true;
            game.Start(display);
            Poll.Until(() =>
            {
                provoke();
                return killed.Task.IsCompleted;
            });
        }

        return game.WaitForExit().Errors;

        void Strike(object sender, FileSystemEventArgs change)
        {
            // Notices come one after another, and may outlast the watcher; a late one must not hit the next process.
            if (!killed.Task.IsCompleted)
            {
                Thread.SpinWait(delay);
                game.Kill();
                killed.SetResult();
            }
        }
    }

    /// <summary>Where the controls will be, in pixels of the window at its first size.</summary>
    private sealed record Places(Vector2 FirstLevel, Vector2 Undo, List<Vector2> Taps, CreatorInWindow Creator);
}
