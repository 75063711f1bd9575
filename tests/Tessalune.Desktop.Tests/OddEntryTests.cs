using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json.Nodes;
using Varnel.Tessalune.Level;
using Varnel.Tessalune.Playtest;
using Xunit.Abstractions;

namespace Varnel.Desktop.Tests;

/// <summary>The real process, with something other than a plain file at each name of its data folder.</summary>
public sealed class OddEntryTests(ITestOutputHelper output)
{
    private const string Preferences = "preferences.json";
    private const string Level = "Levels/odd#1.json";
    private const int SelectedLevelId = 1031;

    /// <summary>Every name that the game reads, writes or locks, with the size beyond which it takes a file for odd.</summary>
    private static readonly (string Name, long Limit)[] s_Names =
    [
        (Preferences, 1 << 20), (Preferences + DataFolder.TemporarySuffix, 1 << 20), ("lock", 1 << 20),
        ("log.txt", CappedLog.Capacity), ("log.txt" + DataFolder.OlderSuffix, CappedLog.Capacity),
        ("analytics.jsonl", CappedLog.Capacity), ("Levels", 1 << 20),
        (Level, FolderDownloader.MaxFileBytes), (Level + DataFolder.TemporarySuffix, FolderDownloader.MaxFileBytes),
    ];

    [WindowFact]
    public void WhateverStandsAtANameHoldsNothingUpIsWrittenThroughByNothingAndCostsNoRecord()
    {
        var cases = (from name in s_Names from entry in OddEntries.All select (name.Name, name.Limit, entry)).ToList();
        ConcurrentBag<string> failures = [];
        ConcurrentBag<double> endings = [];
        Parallel.ForEach(cases.Chunk((cases.Count + 3) / 4), new ParallelOptions { MaxDegreeOfParallelism = 4 }, chunk =>
        {
            using var display = new VirtualDisplay();
            using var game = new InstalledGame();
            foreach (var (name, limit, entry) in chunk)
            {
                try
                {
                    endings.Add(Play(game, display, name, limit, entry));
                }
                catch (Exception failure)
                {
                    failures.Add($"{name} as {entry}: {failure.Message}");
                }
            }
        });

        output.WriteLine($"{cases.Count} starts; the slowest end after SIGTERM took {endings.DefaultIfEmpty().Max():0.00} s");
        Assert.True(failures.IsEmpty, string.Join("\n\n", failures.Order()));
    }

    /// <returns>The seconds from SIGTERM to the end of the process.</returns>
    private static double Play(InstalledGame game, VirtualDisplay display, string name, long limit, OddEntry entry)
    {
        var home = Directory.CreateTempSubdirectory("tessalune-home-").FullName;
        using var odd = new OddEntries();
        try
        {
            var data = Path.Combine(home, "Varnel", "Tessalune");
            var hasRecord = name != Preferences;
            var (before, after) = (Saves.After(30), Saves.After(30));
            after.SetFavoriteStatus(SelectedLevelId, true);
            if (hasRecord)
            {
                Directory.CreateDirectory(data);
                File.WriteAllText(Path.Combine(data, Preferences), Record(before));
            }

            odd.Make(entry, Path.Combine(data, name), limit);
            InstalledGame.HandToPlayer([home, odd.Outside], entry == OddEntry.Unreadable ? Path.Combine(data, name) : null);
            var outside = odd.OutsideNow();

            game.StartAsPlayer(display, home);
            var window = display.TakeWindow("Tessalune");
            if (hasRecord)
            {
                // The key hurries the title along and then marks the selected level as a favourite, which is saved. A
                // second press would take the mark off again, so each waits for the save that the one before made.
                Poll.Until(() =>
                {
                    var saved = ReadRecord(data);
                    display.Do($"windowfocus {window} key 1");
                    for (var clock = Stopwatch.StartNew(); ReadRecord(data) == saved && clock.Elapsed.TotalSeconds < 1;)
                    {
                        Thread.Sleep(20);
                    }

                    return ReadRecord(data) == after.ToJson();
                });
            }
            else
            {
                Poll.Until(() => File.ReadAllText(Path.Combine(data, "log.txt")).Contains("Drew the first frame of Vorizezova3R"));
            }

            var clock = Stopwatch.StartNew();
            game.Terminate();
            var (status, errors) = game.WaitForExit();
            var seconds = clock.Elapsed.TotalSeconds;

            Assert.True(status == 0, $"Ended with {status}: {errors}");
            Assert.Equal(outside, odd.OutsideNow());
            Assert.NotNull(ReadRecord(data));
            if (hasRecord)
            {
                Assert.Equal(after.ToJson(), ReadRecord(data));
            }
            else if (entry != OddEntry.DanglingLink)
            {
                // What stood there is kept as it was: a link stays a link, and a folder keeps what it holds.
                Assert.True(Path.Exists(Path.Combine(data, Preferences + DataFolder.SetAsideSuffix)), "Nothing was set aside.");
            }

            Assert.False(odd.WasWaitedFor(), "The game waited for a pipe.");
            return seconds;
        }
        finally
        {
            // A case that failed may have left its game running, on a folder that is about to go.
            game.Stop();
            Directory.Delete(home, recursive: true);
        }
    }

    private static string Record(TotalProgress progress) =>
        new JsonObject { [ProgressController.PROGRESS_KEY] = progress.ToJson() }.ToJsonString();

    /// <summary>The progress saved in a regular file, or null.</summary>
    private static string? ReadRecord(string data)
    {
        var path = Path.Combine(data, Preferences);
        if (!File.Exists(path) || new FileInfo(path).LinkTarget is not null || Directory.Exists(path))
        {
            return null;
        }

        try
        {
            return (string?)JsonNode.Parse(File.ReadAllText(path))?[ProgressController.PROGRESS_KEY];
        }
        catch (Exception unreadable) when (unreadable is IOException or System.Text.Json.JsonException)
        {
            return null;
        }
    }
}
