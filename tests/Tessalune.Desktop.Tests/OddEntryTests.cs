using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json.Nodes;
using Mono.Unix.Native;
using Varnel.Tessalune.Level;
using Varnel.Tessalune.Playtest;
using Xunit.Abstractions;

namespace Varnel.Desktop.Tests;

/// <summary>The file calls that a copy of the game makes: the binding's, or .NET's alone where its native part is missing.</summary>
public enum FileCallsOfTheGame
{
    Binding,
    Portable,
}

/// <summary>The real process, with something other than a plain file at each name of its data folder.</summary>
public sealed class OddEntryTests(ITestOutputHelper output)
{
    internal const string Preferences = "preferences.json";
    private const string Levels = StreamingAssetsDownloader.FolderName;
    private const string Level = Levels + "/odd#1.json";
    private const string FirstFrame = "Drew the first frame of Vorizezova3R";
    internal const int SelectedLevelId = 1031;

    /// <summary>Every name that the game reads, writes or locks, with the size beyond which it takes a file for odd.</summary>
    private static readonly (string Name, long Limit)[] s_Names =
    [
        (Preferences, 1 << 20), (Preferences + DataFolder.TemporarySuffix, 1 << 20), ("lock", 1 << 20),
        ("log.txt", CappedLog.Capacity), ("log.txt" + DataFolder.OlderSuffix, CappedLog.Capacity),
        ("analytics.jsonl", CappedLog.Capacity), (Levels, 1 << 20),
        (Level, FolderDownloader.MaxFileBytes), (Level + DataFolder.TemporarySuffix, FolderDownloader.MaxFileBytes),
    ];

    private static readonly Lazy<CreatorInWindow> s_Creator = new(CreatorInWindow.Rehearse);

    /// <summary>The table runs in halves, each well within the time after which a test counts as hung.</summary>
    [WindowTheory]
    [InlineData(FileCallsOfTheGame.Binding, 0)]
    [InlineData(FileCallsOfTheGame.Binding, 1)]
    [InlineData(FileCallsOfTheGame.Portable, 0)]
    [InlineData(FileCallsOfTheGame.Portable, 1)]
    public void WhateverStandsAtANameHoldsNothingUpIsWrittenThroughByNothingAndCostsNoRecord(FileCallsOfTheGame calls, int half)
    {
        // The portable calls say what they can't keep: a pipe may block them, a socket passes for a file, and a file's
        // other names go unseen. Every other entry must hold there too.
        var isPortable = calls == FileCallsOfTheGame.Portable;
        List<(string Title, Func<InstalledGame, VirtualDisplay, double> Play)> cases =
        [
            .. from name in s_Names
               from entry in OddEntries.All
               where !isPortable || entry is not (OddEntry.Pipe or OddEntry.Socket)

               // The player's own record that they may not read is read again by the window's record tests.
               where InstalledGame.IsSuperuser || (name.Name, entry) != (Preferences, OddEntry.Unreadable)
               let expected = ExpectedOf(name.Name, entry, isPortable)
               select ($"{name.Name} as {entry}, {expected}", (Func<InstalledGame, VirtualDisplay, double>)((game, display) =>
                   Play(game, display, name.Name, name.Limit, entry, expected))),
            .. isPortable
                ? Array.Empty<(string, Func<InstalledGame, VirtualDisplay, double>)>()
                : [("a data folder that the player may not write, with a pipe at " + Preferences, PlayInAReadOnlyFolder),
                   ("logs with another name outside", PlayWithHardLinkedLogs)],
            (Levels + " as a link to a folder outside", PlayWithLevelsElsewhere),
            ("an empty XDG_DATA_HOME", (game, display) => PlayInTheHomeFolder(game, display, "", "/")),
            ("a relative XDG_DATA_HOME", (game, display) => PlayInTheHomeFolder(game, display, "data", null)),
            ("ten thousand odd entries in " + Levels, (game, display) => PlayAmongTenThousandOddEntries(game, display, calls)),
        ];

        // Each copy takes every fourth case of the half, so that the slow ones at the end are shared out.
        const int copies = 4;
        var shares = cases.Where((_, index) => index % 2 == half).Select((item, index) => (item, index))
            .GroupBy(item => item.index % copies, item => item.item).ToList();
        var clock = Stopwatch.StartNew();
        ConcurrentBag<string> failures = [];
        ConcurrentBag<double> endings = [];
        Parallel.ForEach(shares, new ParallelOptions { MaxDegreeOfParallelism = copies }, chunk =>
        {
            using var display = new VirtualDisplay();
            using var game = new InstalledGame();
            if (isPortable)
            {
                game.RemoveFileBindingsNativePart();
            }

            foreach (var (title, play) in chunk)
            {
                try
                {
                    endings.Add(play(game, display));
                }
                catch (Exception failure)
                {
                    failures.Add($"{title}: {failure.Message}");
                }
                finally
                {
                    // A case that failed may have left its game running, on a folder that is about to go.
                    game.Stop();
                }
            }
        });

        output.WriteLine(
            $"{shares.Sum(share => share.Count())} starts in {clock.Elapsed.TotalSeconds:0} s; the slowest end after SIGTERM took {endings.DefaultIfEmpty().Max():0.00} s");
        Assert.True(failures.IsEmpty, string.Join("\n\n", failures.Order()));
    }

    /// <summary>What becomes of the progress with an odd entry at a name.</summary>
    public enum Expected
    {
        /// <summary>The record is read, and the favourite that the player marks is saved in it.</summary>
        Saved,

        /// <summary>The entry at the record's name is kept aside as it was, and a new record takes its place.</summary>
        SetAside,

        /// <summary>A link at the record leads to nothing: the record is made where it leads, and the link stands.</summary>
        MadeWhereTheLinkLeads,

        /// <summary>A link at the record leads to a damaged file: that is kept aside beside itself, and the link stands.</summary>
        SetAsideWhereTheLinkLeads,

        /// <summary>Another user's file that nobody may open: it stays as it is, and nothing is saved.</summary>
        NothingSaved,
    }

    /// <summary>The outcome of each row of the table: the record is the only name whose entry decides it.</summary>
    private static Expected ExpectedOf(string name, OddEntry entry, bool isPortable) => (name, entry) switch
    {
        // Run by the superuser, an unreadable entry is another user's; otherwise it is the player's own, given back its rights.
        (Preferences or "lock", OddEntry.Unreadable) when InstalledGame.IsSuperuser => Expected.NothingSaved,
        (Preferences, OddEntry.DanglingLink) => Expected.MadeWhereTheLinkLeads,
        // Where a device could pass for a file, nothing that a link leads to is moved.
        (Preferences, OddEntry.LinkToAFileOutside) when !isPortable => Expected.SetAsideWhereTheLinkLeads,
        (Preferences, _) => Expected.SetAside,
        _ => Expected.Saved,
    };

    /// <returns>The seconds from SIGTERM to the end of the process.</returns>
    private static double Play(InstalledGame game, VirtualDisplay display, string name, long limit, OddEntry entry, Expected expected) =>
        InAHome(game, display, (odd, home, data) =>
        {
            var (before, after, unmarked) = (Saves.After(30), Saves.After(30), Saves.After(30));
            after.SetFavoriteStatus(SelectedLevelId, true);
            unmarked.SetFavoriteStatus(SelectedLevelId, false);
            Directory.CreateDirectory(data);
            var record = Path.Combine(data, Preferences);
            if (name != Preferences)
            {
                File.WriteAllText(record, Record(before));
            }

            // The start writes a line, and a full log gives way to a new one: the older log's name is then in use.
            if (name == "log.txt" + DataFolder.OlderSuffix)
            {
                File.WriteAllText(Path.Combine(data, "log.txt"), new string('-', CappedLog.Capacity - 1) + "\n");
            }

            odd.Make(entry, Path.Combine(data, name), limit);
            InstalledGame.HandToPlayer([home, odd.Outside], entry == OddEntry.Unreadable ? Path.Combine(data, name) : null);
            var (outside, kept) = (odd.OutsideNow(), name == Preferences ? Bytes(record) : File.ReadAllBytes(record));

            game.StartAsPlayer(display, home);
            var window = display.TakeWindow("Tessalune");
            if (expected == Expected.Saved)
            {
                MarkAFavourite(display, window, data, after.ToJson());
            }
            else
            {
                Poll.Until(() => Log(data).Contains(FirstFrame, StringComparison.Ordinal));
            }

            // The folder of created levels is listed and written only in the creator.
            if (name.StartsWith(Levels, StringComparison.Ordinal))
            {
                SaveInCreator(display, Path.Combine(data, Levels));
            }

            var title = display.TitleOf(window);
            var seconds = End(game);
            var aside = record + DataFolder.SetAsideSuffix;
            switch (expected)
            {
                case Expected.Saved:
                    // A press that the game took late may have taken the mark off again, and saved that.
                    Assert.Contains(ReadRecord(data), (string[])[after.ToJson(), unmarked.ToJson()]);
                    break;
                case Expected.SetAside:
                    // What stood there is kept as it was: a link stays a link, and a folder keeps what it holds.
                    Assert.True(Syscall.lstat(aside, out _) == 0, "Nothing was set aside.");
                    Assert.Equal(kept, Bytes(aside));
                    Assert.NotNull(ReadRecord(data));
                    break;
                case Expected.MadeWhereTheLinkLeads:
                    Assert.NotNull(new FileInfo(record).LinkTarget);
                    Assert.True(File.Exists(record), "No record was made where the link leads.");
                    outside = odd.OutsideNow();
                    break;
                case Expected.SetAsideWhereTheLinkLeads:
                    var target = new FileInfo(record).LinkTarget!;
                    Assert.Equal(OddEntries.OutsideText, File.ReadAllText(target + DataFolder.SetAsideSuffix));
                    Assert.Contains(ProgressController.PROGRESS_KEY, File.ReadAllText(target), StringComparison.Ordinal);
                    outside = odd.OutsideNow();
                    break;
                case Expected.NothingSaved:
                    Assert.Equal(kept, Bytes(record));
                    Assert.Equal("Tessalune (" + DesktopHost.NothingSaved + ")", title);
                    break;
            }

            Assert.Equal(outside, odd.OutsideNow());
            if (name != "log.txt")
            {
                Assert.Contains(FirstFrame, Log(data), StringComparison.Ordinal);
            }

            return seconds;
        });

    /// <summary>The bytes of a regular file, links not followed; null for any other entry.</summary>
    private static byte[]? Bytes(string path) =>
        Syscall.lstat(path, out var status) == 0 && (status.st_mode & FilePermissions.S_IFMT) == FilePermissions.S_IFREG && new FileInfo(path).LinkTarget is null
            ? TryRead(path)
            : null;

    private static byte[]? TryRead(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (UnauthorizedAccessException)
        {
            // Another user's file that only the superuser, who runs the tests, could read: as root, it reads.
            return null;
        }
    }

    /// <summary>A data folder of another user's, so that nothing can be saved, set aside or removed there.</summary>
    private static double PlayInAReadOnlyFolder(InstalledGame game, VirtualDisplay display) => InAHome(game, display, (odd, home, data) =>
    {
        odd.Make(OddEntry.Pipe, Path.Combine(data, Preferences), 0);
        InstalledGame.HandToPlayer([home, odd.Outside], unreadable: data);

        // The superuser gives the folder to another user; a player may only take the right to write from their own.
        MayWrite(data, false);
        game.StartAsPlayer(display, home);
        display.TakeWindow("Tessalune");
        var seconds = End(game);
        MayWrite(data, true);
        Assert.Equal([Preferences], Entries(data));
        Assert.True(
            Syscall.lstat(Path.Combine(data, Preferences), out var status) == 0 && (status.st_mode & FilePermissions.S_IFMT) == FilePermissions.S_IFIFO,
            "The pipe went.");
        return seconds;
    });

    /// <summary>Takes the right to write from the player's own folder, or gives it back; does nothing when it is another user's.</summary>
    private static void MayWrite(string folder, bool may)
    {
        if (!InstalledGame.IsSuperuser && !OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute | (may ? UnixFileMode.UserWrite : 0));
        }
    }

    /// <summary>The player keeps the created levels elsewhere and links them in: they are listed and saved there.</summary>
    private static double PlayWithLevelsElsewhere(InstalledGame game, VirtualDisplay display) => InAHome(game, display, (odd, home, data) =>
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(odd.Outside, "levels")).FullName;
        OnTheMap(data);
        Directory.CreateSymbolicLink(Path.Combine(data, Levels), elsewhere);
        var seconds = SaveFromTheMap(game, display, odd, home, elsewhere);
        Assert.NotNull(new DirectoryInfo(Path.Combine(data, Levels)).LinkTarget);
        Assert.DoesNotContain("could not be saved", Log(data), StringComparison.OrdinalIgnoreCase);
        return seconds;
    });

    /// <summary>An empty or relative XDG_DATA_HOME counts as unset: the folder is in the home's ".local/share".</summary>
    /// <param name="workingFolder">Where a relative folder would be made, which the player may write; null for the home.</param>
    private static double PlayInTheHomeFolder(InstalledGame game, VirtualDisplay display, string dataHome, string? workingFolder) =>
        InAHome(game, display, (odd, home, _) =>
        {
            var data = Path.Combine(home, ".local", "share", "Varnel", "Tessalune");
            InstalledGame.HandToPlayer([home, odd.Outside], unreadable: null);
            game.WorkingFolder = workingFolder ?? home;
            try
            {
                game.StartAsPlayer(display, home, ("XDG_DATA_HOME", dataHome));
                display.TakeWindow("Tessalune");
                Poll.Until(() => File.Exists(Path.Combine(data, "log.txt")) && Log(data).Contains(FirstFrame, StringComparison.Ordinal));
                var seconds = End(game);

                // As the base folders of data are made: for the player alone.
                Assert.Equal(
                    UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
                    OperatingSystem.IsWindows() ? UnixFileMode.None : File.GetUnixFileMode(data));
                Assert.Equal([".local"], Entries(home));
                return seconds;
            }
            finally
            {
                game.WorkingFolder = "/";
            }
        });

    /// <summary>A log with another name elsewhere is started afresh, so that the file elsewhere stays as it was.</summary>
    private static double PlayWithHardLinkedLogs(InstalledGame game, VirtualDisplay display) => InAHome(game, display, (odd, home, data) =>
    {
        Directory.CreateDirectory(data);
        foreach (var log in (string[])["log.txt", "analytics.jsonl"])
        {
            var elsewhere = Path.Combine(odd.Outside, log);
            File.WriteAllText(elsewhere, "the player's own\n");
            Assert.Equal(0, Syscall.link(elsewhere, Path.Combine(data, log)));
        }

        InstalledGame.HandToPlayer([home, odd.Outside], unreadable: null);
        var outside = odd.OutsideNow();
        game.StartAsPlayer(display, home);
        display.TakeWindow("Tessalune");
        Poll.Until(() => Log(data).Contains(FirstFrame, StringComparison.Ordinal));
        var seconds = End(game);
        Assert.Equal(outside, odd.OutsideNow());
        return seconds;
    });

    /// <summary>
    /// Ten thousand pipes where level files would be, and as many temporaries that cut-short saves left: a few lines
    /// say it all, and the start's lines stay in the log.
    /// </summary>
    /// <param name="calls">The portable calls, which may block at a pipe, meet folders instead.</param>
    private static double PlayAmongTenThousandOddEntries(InstalledGame game, VirtualDisplay display, FileCallsOfTheGame calls) =>
        InAHome(game, display, (odd, home, data) =>
    {
        const int count = 10_000;
        OnTheMap(data);
        var levels = Directory.CreateDirectory(Path.Combine(data, Levels)).FullName;
        for (var number = 0; number < count; number++)
        {
            // Too many to watch one by one: a wait for any of them fails at the test's limit.
            var odder = Path.Combine(levels, $"odd#{number}.json");
            Assert.Equal(0, calls == FileCallsOfTheGame.Binding ? Syscall.mkfifo(odder, FilePermissions.DEFFILEMODE) : Syscall.mkdir(odder, FilePermissions.ACCESSPERMS));
            File.WriteAllText(Path.Combine(levels, $"cut#{number}.json" + DataFolder.TemporarySuffix), "{");
        }

        var seconds = SaveFromTheMap(game, display, odd, home, levels);
        var lines = Log(data).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains(lines, line => line.Contains(FirstFrame, StringComparison.Ordinal));
        Assert.True(lines.Length < 100, $"The log took {lines.Length} lines.");
        return seconds;
    });

    /// <summary>The data folder of the game run with this home as its XDG_DATA_HOME.</summary>
    private static string DataIn(string home) => Path.Combine(home, "Varnel", "Tessalune");

    /// <summary>Runs a case in a home of its own, whose data folder is "Varnel/Tessalune", and removes it after.</summary>
    private static double InAHome(InstalledGame game, VirtualDisplay display, Func<OddEntries, string, string, double> play)
    {
        var home = Directory.CreateTempSubdirectory("tessalune-home-").FullName;
        using var odd = new OddEntries();
        try
        {
            var seconds = play(odd, home, DataIn(home));
            Assert.False(odd.WasWaitedFor(), "The game waited for a pipe.");
            return seconds;
        }
        finally
        {
            game.Stop();
            Directory.Delete(home, recursive: true);
        }
    }

    /// <summary>
    /// The key hurries the title along and then marks the selected level as a favourite, which is saved. A second press
    /// would take the mark off again, so each waits for the save that the one before made.
    /// </summary>
    internal static void MarkAFavourite(VirtualDisplay display, string window, string data, string marked) => Poll.Until(() =>
    {
        var saved = ReadRecord(data);
        display.Do($"windowfocus {window} key 1");
        for (var clock = Stopwatch.StartNew(); ReadRecord(data) == saved && clock.Elapsed.TotalSeconds < 1;)
        {
            Thread.Sleep(20);
        }

        return ReadRecord(data) == marked;
    });

    /// <summary>A record that starts the game on the map, where the creator's button is, and not in the first level.</summary>
    private static void OnTheMap(string data) =>
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(data).FullName, Preferences), Record(Saves.After(0)));

    /// <summary>Starts the game as the player on the map, saves in the creator, into the folder given, and ends the game.</summary>
    /// <returns>The seconds from SIGTERM to the end of the process.</returns>
    private static double SaveFromTheMap(InstalledGame game, VirtualDisplay display, OddEntries odd, string home, string levels)
    {
        InstalledGame.HandToPlayer([home, odd.Outside], unreadable: null);
        game.StartAsPlayer(display, home);
        display.TakeWindow("Tessalune");
        Poll.Until(() => Log(DataIn(home)).Contains(FirstFrame, StringComparison.Ordinal));
        SaveInCreator(display, levels);
        return End(game);
    }

    /// <summary>Opens the creator, which lists the saved levels, and saves the board there, into the folder given.</summary>
    private static void SaveInCreator(VirtualDisplay display, string levels)
    {
        // A press of the map's button is given time to show the creator, twice as long each time: a press while the
        // creator comes in would land on its own button back to the map, and among many entries its list takes a while.
        var creator = s_Creator.Value;
        var patience = 2.0;
        Stopwatch? pressed = null;
        Poll.Until(() =>
        {
            if (creator.ShowsSave(display))
            {
                var save = creator.Save;
                display.Do($"mousemove {(int)save.X} {(int)save.Y} click 1");
            }
            else if (pressed is null || pressed.Elapsed.TotalSeconds >= patience)
            {
                patience = pressed is null ? patience : Math.Min(2 * patience, 30);
                display.Do($"mousemove {(int)creator.OpenCreator.X} {(int)creator.OpenCreator.Y} click 1");
                pressed = Stopwatch.StartNew();
            }

            return Directory.Exists(levels) && new DirectoryInfo(levels).EnumerateFiles("#*.json").Any();
        });
    }

    /// <returns>The seconds from SIGTERM to the end of the process, which must end well.</returns>
    private static double End(InstalledGame game)
    {
        var clock = Stopwatch.StartNew();
        game.Terminate();
        var (status, errors) = game.WaitForExit();
        Assert.True(status == 0, $"Ended with {status}: {errors}");
        return clock.Elapsed.TotalSeconds;
    }

    /// <summary>How many copies drew their first frame, by the log of the folder.</summary>
    internal static int Starts(string data) => Log(data).Split('\n').Count(line => line.Contains(FirstFrame, StringComparison.Ordinal));

    internal static string Log(string data) =>
        File.Exists(Path.Combine(data, "log.txt")) ? File.ReadAllText(Path.Combine(data, "log.txt")) : "";

    private static List<string> Entries(string folder) =>
        [.. Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal)];

    internal static string Record(TotalProgress progress) =>
        new JsonObject { [ProgressController.PROGRESS_KEY] = progress.ToJson() }.ToJsonString();

    /// <summary>The progress saved in a regular file, or null.</summary>
    internal static string? ReadRecord(string data)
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
