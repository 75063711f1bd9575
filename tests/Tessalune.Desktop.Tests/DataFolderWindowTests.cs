using Mono.Unix.Native;
using Varnel.Tessalune.Playtest;

namespace Varnel.Desktop.Tests;

/// <summary>The real executable in its window, with odd entries where its lock and its logs belong.</summary>
public sealed class DataFolderWindowTests : WindowTest
{
    /// <summary>What becomes of the lock once the first copy holds it, before the second starts.</summary>
    public enum Meddling
    {
        None,
        ModeNone,
        Removed,
    }

    [WindowFact]
    public void TwoCopiesNeverBothSaveWhateverStandsAtTheLockOrBecomesOfIt()
    {
        List<(OddEntry? Entry, Meddling Meddling)> cases =
            [.. OddEntries.All.Select(entry => ((OddEntry?)entry, Meddling.None)), (null, Meddling.ModeNone), (null, Meddling.Removed)];
        List<string> failures = [];
        foreach (var (entry, meddling) in cases)
        {
            try
            {
                PlayTwoCopies(entry, meddling);
            }
            catch (Exception failure)
            {
                failures.Add($"{entry?.ToString() ?? "A lock"} then {meddling}: {failure.Message}");
            }
        }

        Assert.True(failures.Count == 0, string.Join("\n\n", failures));
    }

    private void PlayTwoCopies(OddEntry? entry, Meddling meddling)
    {
        var home = Directory.CreateTempSubdirectory("tessalune-home-").FullName;
        using var odd = new OddEntries();
        try
        {
            var data = Path.Combine(home, "Varnel", "Tessalune");
            var (lockPath, before, after, unmarked) = (Path.Combine(data, "lock"), Saves.After(30), Saves.After(30), Saves.After(30));
            after.SetFavoriteStatus(OddEntryTests.SelectedLevelId, true);
            unmarked.SetFavoriteStatus(OddEntryTests.SelectedLevelId, false);
            Directory.CreateDirectory(data);
            File.WriteAllText(Path.Combine(data, OddEntryTests.Preferences), OddEntryTests.Record(before));
            if (entry is { } kind)
            {
                odd.Make(kind, lockPath, limit: 1 << 20);
            }

            // Another user's lock that nobody may open is nobody's: each copy plays, and neither saves.
            var isNobodys = entry == OddEntry.Unreadable;
            InstalledGame.HandToPlayer([home, odd.Outside], isNobodys ? lockPath : null);
            if (isNobodys)
            {
                File.Delete(Path.Combine(data, OddEntryTests.Preferences));
            }

            Installed.StartAsPlayer(Display, home);
            var first = Display.TakeWindow("Tessalune");
            Poll.Until(() => OddEntryTests.Starts(data) == 1);
            if (!isNobodys)
            {
                OddEntryTests.MarkAFavourite(Display, first, data, after.ToJson());
            }

            if (meddling == Meddling.ModeNone && !OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(lockPath, UnixFileMode.None);
            }
            else if (meddling == Meddling.Removed)
            {
                File.Delete(lockPath);
            }

            using (var second = new InstalledGame())
            {
                second.StartAsPlayer(Display, home);
                if (isNobodys)
                {
                    Display.TakeWindow("Tessalune", besides: first);
                    Poll.Until(() => OddEntryTests.Starts(data) == 2);
                    Assert.False(File.Exists(Path.Combine(data, OddEntryTests.Preferences)), "A copy saved without the lock.");
                    second.Terminate();
                    Assert.Equal(0, second.WaitForExit().Status);
                }
                else if (meddling == Meddling.Removed)
                {
                    // The second copy takes a new lock and plays; the first must see that and save no more, and say so.
                    var other = Display.TakeWindow("Tessalune", besides: first);
                    Poll.Until(() => OddEntryTests.Starts(data) == 2);
                    var warnings = Warnings(data);
                    Display.Do($"windowfocus {first} key 1");
                    Poll.Until(() => OddEntryTests.ReadRecord(data) != after.ToJson() || Warnings(data) > warnings);
                    Assert.Equal(after.ToJson(), OddEntryTests.ReadRecord(data));
                    OddEntryTests.MarkAFavourite(Display, other, data, unmarked.ToJson());
                    second.Terminate();
                    Assert.Equal(0, second.WaitForExit().Status);
                }
                else
                {
                    Assert.Equal((1, "Tessalune is already running."), second.WaitForExit());
                }
            }

            Installed.Terminate();
            Assert.Equal(0, Installed.WaitForExit().Status);
            Assert.DoesNotContain(first, Display.Do("search --onlyvisible --name ^Tessalune$"));
            Assert.False(odd.WasWaitedFor(), "A copy waited for the pipe.");
        }
        finally
        {
            Installed.Stop();
            Directory.Delete(home, recursive: true);
        }

        static int Warnings(string data) => OddEntryTests.Log(data).Split('\n').Count(line => line.Contains(" Warning: ", StringComparison.Ordinal));
    }

    [WindowFact]
    public void APipeAtALogHoldsUpNeitherTheWindowNorTheEnd()
    {
        using var odd = new OddEntries();
        foreach (var log in (string[])["log.txt", "analytics.jsonl"])
        {
            var home = Directory.CreateTempSubdirectory("tessalune-home-").FullName;
            var data = Path.Combine(home, "Varnel", "Tessalune");
            odd.Make(OddEntry.Pipe, Path.Combine(data, log), limit: 0);
            InstalledGame.HandToPlayer([home, odd.Outside], unreadable: null);

            // Someone reads the pipe, so that opening it to write succeeds, and each line would then wait for room.
            var reader = Syscall.open(Path.Combine(data, log), OpenFlags.O_RDONLY | OpenFlags.O_NONBLOCK);
            Installed.StartAsPlayer(Display, home);
            Display.TakeWindow("Tessalune");
            Poll.Until(() => File.Exists(Path.Combine(data, "preferences.json")));
            Installed.Terminate();

            var (status, errors) = Installed.WaitForExit();
            Assert.Equal(0, status);
            Assert.Contains($"Can't write {log}: it is not a regular file", errors);
            Assert.Equal(0, Syscall.close(reader));
            Directory.Delete(home, recursive: true);
        }
    }

    [WindowFact]
    public void WithoutTheFileBindingsNativePartTheGamePlaysAndSavesWithNetAlone()
    {
        Installed.RemoveFileBindingsNativePart();
        Installed.Start(Display);
        var window = Display.TakeWindow("Tessalune");
        Poll.Until(() => Installed.Data("log.txt").Contains("Drew the first frame of Vorizezova3R"));
        Display.Close(window);

        // A broken install says so, and plays on.
        var (status, errors) = Installed.WaitForExit();
        Assert.Equal((0, true), (status, errors.StartsWith("The install is broken", StringComparison.Ordinal)));
        Assert.Contains("TutorialCompleted", Installed.Data("preferences.json"));
    }
}
