using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Varnel.Tessalune.Level;
using Varnel.Tessalune.Playtest;
using Xunit.Abstractions;

namespace Varnel.Desktop.Tests;

/// <summary>The real process, killed as soon as it touches the preferences or a moment later.</summary>
public sealed class KillTests(ITestOutputHelper output)
{
    private const string FileName = "preferences.json";
    private const int SelectedLevelId = 1031;

    private readonly ConcurrentBag<string> m_Outcomes = [];

    [WindowFact]
    public void AKillAroundASaveLeavesTheOldProgressOrTheNew()
    {
        Soak.Run(shortSeeds: 1, longSeeds: 50, threads: 2, run: seed =>
        {
            var random = new Random(seed);
            using var display = new VirtualDisplay();
            using var game = new InstalledGame();
            var (plain, marked) = (Saves.After(30), Saves.After(30));
            marked.SetFavoriteStatus(SelectedLevelId, true);

            // The game writes the record back as it starts, so one that is laid out differently is saved at once.
            var spaced = plain.ToJson().Replace(",", ", ");
            for (var kills = 0; kills < 3; kills++)
            {
                KillInSave(game, display, random, spaced, plain.ToJson(), provoke: () => { });
            }

            // The key hurries the title along and then marks the selected level as a favourite.
            var window = new Lazy<string>(() => display.TakeWindow("Tessalune"));
            KillInSave(game, display, random, plain.ToJson(), marked.ToJson(), provoke: () =>
                display.Do($"windowsize {window.Value} 320 240 key 1 sleep 0.2"));
        });
        var counts = m_Outcomes.CountBy(outcome => outcome).Select(entry => $"{entry.Key}: {entry.Value}");
        output.WriteLine(string.Join('\n', counts));
    }

    private void KillInSave(
        InstalledGame game, VirtualDisplay display, Random random, string before, string after, Action provoke)
    {
        // Whatever else the last kill left in the folder stays, and must not trouble this run.
        Directory.CreateDirectory(game.DataPath(""));
        File.WriteAllText(game.DataPath(FileName), new JsonObject { [ProgressController.PROGRESS_KEY] = before }.ToJsonString());
        var delay = random.Next(3) == 0 ? 0 : random.Next(1 << random.Next(12, 22));
        var killed = new TaskCompletionSource();
        using (var watcher = new FileSystemWatcher(game.DataPath(""), FileName + "*"))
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

        Assert.Equal("", game.WaitForExit().Errors);
        var found = (string?)JsonNode.Parse(game.Data(FileName))![ProgressController.PROGRESS_KEY];
        Assert.Contains(found, (string[])[before, after]);
        m_Outcomes.Add(found == before ? "kills that left the old progress" : "kills that left the new progress");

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
}
