using Mono.Unix.Native;
using Varnel.Tessalune.Playtest;

namespace Varnel.Desktop.Tests;

/// <summary>The real executable in its window, with odd entries where its lock and its logs belong.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class DataFolderWindowTests : WindowTest
{
    private const string NothingSaved = "Tessalune (" + DesktopHost.NothingSaved + ")";

    /// <summary>An odd entry at the lock, or this user's lock made unreadable once the first copy holds it.</summary>
    public static TheoryData<OddEntry?> HeldLocks => [.. OddEntries.All.Where(entry => entry != OddEntry.Unreadable).Select(entry => (OddEntry?)entry), null];

    /// <summary>Whatever stood at the lock, the first copy holds it and saves, and a second says so and ends.</summary>
    [WindowTheory]
    [MemberData(nameof(HeldLocks))]
    public void ASecondCopyEndsWhateverStoodAtTheLock(OddEntry? entry) => InAHome((odd, data, lockPath) =>
    {
        var marked = Saves.After(30);
        marked.SetFavoriteStatus(OddEntryTests.SelectedLevelId, true);
        if (entry is { } kind)
        {
            odd.Make(kind, lockPath, limit: 1 << 20);
        }

        var first = StartFirst(odd, data, null);
        OddEntryTests.MarkAFavourite(Display, first, data, marked.ToJson());
        if (entry is null)
        {
            File.SetUnixFileMode(lockPath, UnixFileMode.None);
        }

        using var second = new InstalledGame();
        second.StartAsPlayer(Display, Path.GetDirectoryName(Path.GetDirectoryName(data))!);
        Assert.Equal((1, "Tessalune is already running."), second.WaitForExit());
        EndFirst(first);
        Assert.Equal(marked.ToJson(), OddEntryTests.ReadRecord(data));
    });

    /// <summary>Another user's lock that nobody may open is nobody's: each copy plays, says that nothing is saved, and saves nothing.</summary>
    [WindowFact(NeedsAnotherUser = true)]
    public void BesideAnotherUsersLockNeitherCopySaves() => InAHome((odd, data, lockPath) =>
    {
        odd.Make(OddEntry.Unreadable, lockPath, limit: 1 << 20);
        var first = StartFirst(odd, data, lockPath);
        Assert.Equal(NothingSaved, Display.TitleOf(first));

        using var second = new InstalledGame();
        second.StartAsPlayer(Display, Path.GetDirectoryName(Path.GetDirectoryName(data))!);
        var other = Display.TakeWindow("Tessalune", besides: first);
        Poll.Until(() => OddEntryTests.Starts(data) == 2);
        Assert.Equal(NothingSaved, Display.TitleOf(other));
        second.Terminate();
        Assert.Equal(0, second.WaitForExit().Status);
        EndFirst(first);
        Assert.False(File.Exists(Path.Combine(data, OddEntryTests.Preferences)), "A copy saved without the lock.");
    });

    /// <summary>
    /// The lock went from under the first copy, and a second made one of its own and played: the first saves nothing
    /// from then on, whether the second still plays or has quit, and says so in its title.
    /// </summary>
    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACopyWhoseLockWentSavesNothingOnceAnotherCopyMadeOne(bool hasQuit) => InAHome((odd, data, lockPath) =>
    {
        var (marked, unmarked) = (Saves.After(30), Saves.After(30));
        marked.SetFavoriteStatus(OddEntryTests.SelectedLevelId, true);
        unmarked.SetFavoriteStatus(OddEntryTests.SelectedLevelId, false);
        var first = StartFirst(odd, data, null);
        OddEntryTests.MarkAFavourite(Display, first, data, marked.ToJson());
        File.Delete(lockPath);

        using var second = new InstalledGame();
        second.StartAsPlayer(Display, Path.GetDirectoryName(Path.GetDirectoryName(data))!);
        var other = Display.TakeWindow("Tessalune", besides: first);
        Poll.Until(() => OddEntryTests.Starts(data) == 2);
        OddEntryTests.MarkAFavourite(Display, other, data, unmarked.ToJson());
        if (hasQuit)
        {
            second.Terminate();
            Assert.Equal(0, second.WaitForExit().Status);
        }

        // The first copy's first press takes its mark off, as the second copy did; its second, and its save at the end,
        // would mark the favourite again. Its title says from the first that nothing is saved.
        Display.Do($"windowfocus {first} key 1");
        Poll.Until(() => Display.TitleOf(first) == NothingSaved);
        Display.Do($"windowfocus {first} key 1 sleep 1");
        EndFirst(first);
        Assert.Equal(unmarked.ToJson(), OddEntryTests.ReadRecord(data));
        Assert.Equal("Tessalune", hasQuit ? "Tessalune" : Display.TitleOf(other));
        if (!hasQuit)
        {
            second.Terminate();
            Assert.Equal(0, second.WaitForExit().Status);
        }
    });

    /// <summary>Runs a case in a home of its own, whose data folder holds the progress of thirty levels, and removes it after.</summary>
    private void InAHome(Action<OddEntries, string, string> play)
    {
        var home = Directory.CreateTempSubdirectory("tessalune-home-").FullName;
        using var odd = new OddEntries();
        try
        {
            var data = Directory.CreateDirectory(Path.Combine(home, "Varnel", "Tessalune")).FullName;
            File.WriteAllText(Path.Combine(data, OddEntryTests.Preferences), OddEntryTests.Record(Saves.After(30)));
            play(odd, data, Path.Combine(data, "lock"));
            Assert.False(odd.WasWaitedFor(), "A copy waited for the pipe.");
        }
        finally
        {
            Installed.Stop();
            Directory.Delete(home, recursive: true);
        }
    }

    /// <summary>Starts the first copy as the player, and waits for its first frame.</summary>
    /// <param name="unreadable">An entry that stays another user's; then the record goes, since no copy could save it.</param>
    private string StartFirst(OddEntries odd, string data, string? unreadable)
    {
        var home = Path.GetDirectoryName(Path.GetDirectoryName(data))!;
        InstalledGame.HandToPlayer([home, odd.Outside], unreadable);
        if (unreadable is not null)
        {
            File.Delete(Path.Combine(data, OddEntryTests.Preferences));
        }

        Installed.StartAsPlayer(Display, home);
        var window = Display.TakeWindow("Tessalune");
        Poll.Until(() => OddEntryTests.Starts(data) == 1);
        return window;
    }

    private void EndFirst(string window)
    {
        Installed.Terminate();
        Assert.Equal(0, Installed.WaitForExit().Status);
        Assert.DoesNotContain(window, Display.Do("search --onlyvisible --name ^Tessalune"));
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

    /// <summary>
    /// .NET alone can't open a pipe without waiting for its other end: the game that waits there still ends when asked,
    /// without the saves that it can't reach.
    /// </summary>
    [WindowFact]
    public void WithoutTheFileBindingsNativePartAGameHeldUpByAPipeEndsWhenAsked()
    {
        Installed.RemoveFileBindingsNativePart();
        Directory.CreateDirectory(Path.GetDirectoryName(Installed.DataPath("analytics.jsonl"))!);

        // Nobody ever opens its other end.
        Assert.Equal(0, Syscall.mkfifo(Installed.DataPath("analytics.jsonl"), FilePermissions.DEFFILEMODE));
        Installed.Start(Display);
        Display.TakeWindow("Tessalune");
        Poll.Until(() => Installed.IsHeldUpByAPipe);
        Installed.Terminate();

        var (status, errors) = Installed.WaitForExit();
        Assert.True(status == 1, $"Ended with {status}: {errors}");
        Assert.EndsWith("The game was held up by a file of its data folder, so it ended without saving.", errors, StringComparison.Ordinal);
    }

    /// <summary>Without the binding, the guard beside the lock is the game's own file, and what stands there is met as at the lock.</summary>
    [WindowFact]
    public void WithoutTheFileBindingsNativePartAnOddGuardIsMendedAsTheLockIs()
    {
        Installed.RemoveFileBindingsNativePart();
        Directory.CreateDirectory(Installed.DataPath("lock"));
        Assert.Equal(0, Syscall.mkfifo(Installed.DataPath(PortableFileCalls.GuardName), FilePermissions.DEFFILEMODE));
        Installed.Start(Display);
        var window = Display.TakeWindow("Tessalune");
        Poll.Until(() => Installed.Data("preferences.json").Contains("TutorialCompleted"));
        var title = Display.TitleOf(window);
        Display.Close(window);

        Assert.Equal(0, Installed.WaitForExit().Status);
        Assert.Equal("Tessalune", title);
        Assert.True(File.Exists(Installed.DataPath(PortableFileCalls.GuardName)) && Directory.Exists(Installed.DataPath("lock.damaged")));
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
