using Mono.Unix.Native;
using Varnel.Engine.Headless;
using Varnel.Tessalune.Playtest;

namespace Varnel.Desktop.Tests;

/// <summary>
/// Every operation of the data folder against every entry that is not a plain file of a sound size, through the calls of
/// this system and through those that .NET alone offers.
/// </summary>
public sealed class DataFolderTests : IDisposable
{
    private const int Limit = 1024;

    // Beside the entries that every test of the game lays, a few that only the folder's own calls need to meet.
    private const string LinkThroughAFile = "LinkThroughAFile", HardLinkOutside = "HardLinkOutside";

    private readonly OddEntries m_Odd = new();
    private readonly string m_Root = Directory.CreateTempSubdirectory("tessalune-folder-").FullName;

    // Nothing that any operation meets may change a file outside the folder.
    private readonly string m_Outside;

    public DataFolderTests() => m_Outside = m_Odd.OutsideNow();

    public enum Calls
    {
        OfThisSystem,

        /// <summary>What stands in where the binding's native part doesn't load.</summary>
        Portable,
    }

    /// <summary>
    /// The superuser reads any file, so for it no file is unreadable. The portable calls can't open without waiting, tell
    /// a socket or a device from a file, nor count a file's names, and say so; they meet the rest.
    /// </summary>
    public static TheoryData<string, Calls> Kinds
    {
        get
        {
            var kinds = new TheoryData<string, Calls>();
            foreach (var entry in AllKinds)
            {
                kinds.Add(entry, Calls.OfThisSystem);
                if (entry is not (nameof(OddEntry.Pipe) or nameof(OddEntry.LinkToNull) or nameof(OddEntry.Socket) or HardLinkOutside))
                {
                    kinds.Add(entry, Calls.Portable);
                }
            }

            return kinds;
        }
    }

    private static IEnumerable<string> AllKinds => OddEntries.All
        .Where(entry => entry != OddEntry.Unreadable || OddEntries.CanBeUnreadable)
        .Select(entry => entry.ToString())
        .Concat([LinkThroughAFile, HardLinkOutside]);

    private DataFolder Folder { get; set; } = null!;

    public void Dispose()
    {
        Assert.False(m_Odd.WasWaitedFor(), "Something waited for a pipe.");
        Assert.Equal(m_Outside, m_Odd.OutsideNow());
        m_Odd.Dispose();
        Directory.Delete(m_Root, recursive: true);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void OnlyASmallRegularFileIsReadAndNothingWaits(string entry, Calls calls)
    {
        Make(entry, "x", calls);
        string expected = entry switch
        {
            nameof(OddEntry.LinkToAFileOutside) or HardLinkOutside => OddEntries.OutsideText,
            nameof(OddEntry.DanglingLink) => "nothing there",

            // .NET takes a link through a file for one to nothing.
            LinkThroughAFile when calls == Calls.Portable => "nothing there",
            _ => "not read",
        };
        Assert.Equal(expected, Outcome(() => Folder.ReadText("x", Limit) ?? "nothing there"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ASaveReplacesWhatStandsAtItsNameOrItsTemporaryAndWritesThroughNothing(string entry, Calls calls)
    {
        Make(entry, "x", calls);
        Make(entry, "y" + DataFolder.TemporarySuffix, calls);

        var saved = Outcome(() => Folder.Save("x", "new"), "saved");
        Folder.Save("y", "new");

        // A file can't take a folder's place, and the folder keeps what it holds.
        var isFolder = entry == nameof(OddEntry.Folder);
        Assert.Equal(isFolder ? "the system's refusal" : "saved", saved);
        Assert.Equal(isFolder ? null : "new", ReadPlain("x"));
        Assert.Equal("new", ReadPlain("y"));
        string[] left = isFolder ? ["x", "x/inside.txt", "y", "y.tmp.damaged", "y.tmp.damaged/inside.txt"] : ["x", "y"];
        Assert.Equal(left, Entries());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ALineIsAddedOnlyToARegularFileOfOneNameAndAFullOneStartsAfresh(string entry, Calls calls)
    {
        Make(entry, "log.txt", calls);

        var appended = Outcome(() => Folder.Append("log.txt", "line", Limit), "added");

        var isFresh = entry is nameof(OddEntry.Oversized) or HardLinkOutside;
        Assert.Equal(isFresh ? "added" : "the system's refusal", appended);
        if (isFresh)
        {
            Assert.Equal("line\n", ReadPlain("log.txt"));
            Assert.Equal(entry == HardLinkOutside ? OddEntries.OutsideText.Length : Limit + 1L, new FileInfo(PathOf("log.txt.old")).Length);
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheLockHoldsWhateverStandsAtItsName(string entry, Calls calls)
    {
        Make(entry, "lock", calls);
        var isRegular = entry is nameof(OddEntry.Oversized) or HardLinkOutside;

        using (var held = Folder.Lock("lock"))
        {
            using var second = FolderOf(calls).Lock("lock");
            Assert.Equal((FolderLockState.Held, FolderLockState.Taken), (held.State, second.State));
            Assert.Equal(!isRegular, held.Notice?.Contains("replaced by a new lock file", StringComparison.Ordinal) ?? false);
            Assert.Null(Folder.SaveRefusal);
        }

        string[] guard = calls == Calls.Portable && !isRegular ? [PortableFileCalls.GuardName] : [];
        Assert.Equal(entry == nameof(OddEntry.Folder) ? ["lock", "lock.damaged", "lock.damaged/inside.txt", .. guard] : ["lock", .. guard], Entries());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void OfCopiesThatMendAnOddLockTogetherOneHoldsIt(string entry, Calls calls)
    {
        const int copies = 6;
        for (var round = 0; round < 10; round++)
        {
            Make(entry, "lock", calls);
            using var start = new Barrier(copies);
            var locks = Enumerable.Range(0, copies).Select(_ => Task.Factory.StartNew(() =>
            {
                start.SignalAndWait();
                return FolderOf(calls).Lock("lock");
            }, TaskCreationOptions.LongRunning)).ToArray();

            var states = locks.Select(task => task.Result.State).ToList();
            Array.ForEach(locks, task => task.Result.Dispose());
            Assert.Equal(1, states.Count(state => state == FolderLockState.Held));
            Assert.Equal(copies - 1, states.Count(state => state == FolderLockState.Taken));
            Directory.Delete(m_Root, recursive: true);
            Directory.CreateDirectory(m_Root);
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AnEntryIsSetAsideAsItIsBesideEarlierOnes(string entry, Calls calls)
    {
        File.WriteAllText(PathOf("x.damaged"), "earlier");
        Make(entry, "x", calls);

        Assert.Equal("x.damaged2", Folder.SetAside("x"));

        Assert.Equal("earlier", ReadPlain("x.damaged"));
        Assert.Contains("x.damaged2", Entries());
        Assert.DoesNotContain("x", Entries());
        var isLink = entry is nameof(OddEntry.LinkToAFileOutside) or nameof(OddEntry.DanglingLink) or nameof(OddEntry.LinkToNull) or nameof(OddEntry.LoopingLink) or LinkThroughAFile;
        Assert.Equal(isLink, new FileInfo(PathOf("x.damaged2")).LinkTarget is not null);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AListingNamesOnlyRegularFilesAndPassesOverWhatItCantLookAt(string entry, Calls calls)
    {
        File.WriteAllText(PathOf("plain.json"), "{}");
        File.SetLastWriteTimeUtc(PathOf("plain.json"), DateTime.UnixEpoch);
        Make(entry, "odd.json", calls);

        var isRegular = entry is nameof(OddEntry.LinkToAFileOutside) or nameof(OddEntry.Unreadable) or nameof(OddEntry.Oversized) or HardLinkOutside;
        Assert.Equal(isRegular ? ["odd.json", "plain.json"] : ["plain.json"], Folder.List("*.json"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AFolderWithinThatIsNoFolderHoldsNothingAndIsSetAsideForASave(string entry, Calls calls)
    {
        Make(entry, "Levels", calls);
        var levels = Folder.Within("Levels");
        var isFolder = entry == nameof(OddEntry.Folder);

        Assert.Equal(isFolder ? ["inside.txt"] : [], levels.List("*"));
        levels.Save("a.json", "new");

        Assert.Equal("new", ReadPlain("Levels/a.json"));
        Assert.Equal(isFolder, !Entries().Contains("Levels.damaged"));
    }

    [Theory]
    [InlineData(Calls.OfThisSystem)]
    [InlineData(Calls.Portable)]
    public void ALinkToAFolderAtAFolderWithinIsThatFolder(Calls calls)
    {
        Folder = FolderOf(calls);
        Directory.CreateDirectory(PathOf("kept"));
        File.WriteAllText(PathOf("kept/old.json"), "old");
        File.CreateSymbolicLink(PathOf("Levels"), PathOf("kept"));
        var levels = Folder.Within("Levels");

        levels.Save("new.json", "new");

        Assert.Equal(["new.json", "old.json"], levels.List("*.json").Order());
        Assert.Equal("old", levels.ReadText("old.json", Limit));
        Assert.Equal("new", ReadPlain("kept/new.json"));
        Assert.Equal(PathOf("kept"), new FileInfo(PathOf("Levels")).LinkTarget);
        Assert.Equal(["Levels", "kept"], Directory.GetFileSystemEntries(m_Root).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// Where the file at the lock's name can't be opened, nothing is taken from whoever holds it. The errors come through
    /// the calls' stand-in for open(2), which fails the lock's opens with the number given: a process that the tests share
    /// can't be made to run out of descriptors or to meet a failing disk for real, nor, as the superuser, be refused.
    /// </summary>
    [Theory]
    [InlineData(Errno.EACCES, "this user may not open it")]
    [InlineData(Errno.EMFILE, "Too many open files")]
    [InlineData(Errno.EIO, "Input/output error")]
    [InlineData((Errno)4000, "(error 4000)")]
    public void ALockFileThatCantBeOpenedIsNeverTakenFromItsHolder(Errno error, string reason)
    {
        using var held = new DataFolder(m_Root).Lock("lock");
        var file = new FileInfo(PathOf("lock"));
        var number = error == (Errno)4000 ? 4000 : NativeConvert.FromErrno(error);
        var failing = new DataFolder(m_Root, UnixFileCalls.FailingToOpen(path => path == file.FullName ? number : null));

        using var second = failing.Lock("lock");

        Assert.Equal(FolderLockState.Unavailable, second.State);
        Assert.Contains(reason, failing.SaveRefusal);
        Assert.Throws<IOException>(() => failing.Save("x", "new"));
        using var third = new DataFolder(m_Root).Lock("lock");
        Assert.Equal((FolderLockState.Held, FolderLockState.Taken, Identity(file)), (held.State, third.State, Identity(new FileInfo(file.FullName))));
        Assert.Equal(["lock"], Entries());
    }

    [Fact]
    public void TheLockIsTakenOnAFileOpenForWritingAsANetworkFileSystemNeedsIt()
    {
        using var held = new DataFolder(m_Root).Lock("lock");

        var descriptor = (int)held.Hold!.Handle.DangerousGetHandle();
        var flags = File.ReadLines($"/proc/self/fdinfo/{descriptor}").Single(line => line.StartsWith("flags:", StringComparison.Ordinal));
        Assert.Equal(NativeConvert.FromOpenFlags(OpenFlags.O_RDWR), Convert.ToInt32(flags["flags:".Length..].Trim(), 8) & 3);
    }

    [Theory]
    [InlineData(Calls.OfThisSystem)]
    [InlineData(Calls.Portable)]
    public void AnOddLockIsLeftAsItIsAndSavesAreOffWhenAnotherCopyKeepsTheGuard(Calls calls)
    {
        m_Odd.Make(OddEntry.DanglingLink, PathOf("lock"), Limit);
        using var guard = HoldGuard(calls);
        var folder = FolderOf(calls);

        using var found = folder.Lock("lock");

        Assert.Equal(FolderLockState.Unavailable, found.State);
        Assert.Contains("guard", folder.SaveRefusal);
        Assert.NotNull(new FileInfo(PathOf("lock")).LinkTarget);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(null, false)]
    [InlineData(OddEntry.Folder, true)]
    [InlineData(OddEntry.Folder, false)]
    [InlineData(OddEntry.DanglingLink, true)]
    [InlineData(OddEntry.DanglingLink, false)]
    public void ALockFileRemovedUnderAPlayingCopyIsMadeAgainOrLeavesTheFolderToTheCopyThatTookIt(OddEntry? replacement, bool isTaken)
    {
        var playing = new DataFolder(m_Root);
        using var held = playing.Lock("lock");
        File.Delete(PathOf("lock"));
        if (replacement is { } entry)
        {
            m_Odd.Make(entry, PathOf("lock"), Limit);
        }

        var other = new DataFolder(m_Root);
        using var otherLock = isTaken ? other.Lock("lock") : null;
        var saved = Outcome(() => playing.Save("progress", "older"), "saved");

        Assert.Equal(isTaken ? "the system's refusal" : "saved", saved);
        using var later = new DataFolder(m_Root).Lock("lock");
        Assert.Equal(FolderLockState.Taken, later.State);
        if (isTaken)
        {
            other.Save("progress", "newer");
            Assert.Equal("newer", ReadPlain("progress"));
            Assert.Contains("another copy of the game holds it", playing.SaveRefusal);
        }
    }

    [Fact]
    public void ARunThatMayNotSaveChangesNothingInTheFolder()
    {
        using var held = new DataFolder(m_Root).Lock("lock");
        var second = new DataFolder(m_Root);
        using var taken = second.Lock("lock");
        var levels = second.Within("Levels");
        File.WriteAllText(PathOf("x.tmp"), "another copy's save under way");
        Directory.CreateDirectory(PathOf("Levels"));
        File.WriteAllText(PathOf("Levels/a.json.tmp"), "another copy's save under way");
        m_Odd.Make(OddEntry.Folder, PathOf("y"), Limit);
        var before = Entries();

        second.RemoveLeftovers("x");
        levels.RemoveLeftovers("*.json");
        Assert.Throws<IOException>(() => second.SetAside("y"));
        Assert.Throws<IOException>(() => levels.Save("b.json", "new"));

        Assert.Equal(FolderLockState.Taken, taken.State);
        Assert.Equal(before, Entries());
    }

    [Fact]
    public void AFileThatGrowsWhileItIsReadIsReadToTheEnd()
    {
        File.CreateSymbolicLink(PathOf("status"), "/proc/self/status");

        var text = new DataFolder(m_Root).ReadText("status", Limit * 16);

        Assert.StartsWith("Name:", text);
        Assert.Contains("nonvoluntary_ctxt_switches", text);
    }

    [Fact]
    public void ThousandsOfOddEntriesTakeOneLineEachTimeTheyAreMet()
    {
        const int count = 10_000;
        using var host = new HeadlessHost(dataFolder: m_Root);
        var levels = new DataFolder(m_Root).Within("Levels");
        Directory.CreateDirectory(PathOf("Levels"));
        for (var entry = 0; entry < count; entry++)
        {
            Assert.Equal(0, Syscall.mkfifo(PathOf($"Levels/{entry:D5}.json"), FilePermissions.DEFFILEMODE));
            File.WriteAllText(PathOf($"Levels/{entry:D5}.json.tmp"), "");
        }

        host.Log.Clear();
        Assert.Empty(levels.List("*.json"));
        levels.RemoveLeftovers("*.json");

        Assert.Equal(
            [
                (LogLevel.Warning, "Not a regular file, so not listed: 10000 entries, the first 00000.json, 00001.json, 00002.json"),
                (LogLevel.Info, "Removed what an interrupted save left: 10000 entries, the first 00000.json.tmp, 00001.json.tmp, 00002.json.tmp"),
            ],
            host.Log);
    }

    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("../escape")]
    [InlineData("Levels/a.json")]
    [InlineData("/etc/passwd")]
    public void ANameThatIsNoFileNameOfThisFolderIsRefused(string name)
    {
        Assert.Throws<ArgumentException>(() => new DataFolder(m_Root).Save(name, "new"));
        Assert.Empty(Entries());
    }

    /// <summary>Holds the folder as a copy that mends its lock does.</summary>
    private IDisposable HoldGuard(Calls calls)
    {
        if (calls == Calls.Portable)
        {
            return new FileStream(PathOf(PortableFileCalls.GuardName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }

        var folder = new Microsoft.Win32.SafeHandles.SafeFileHandle(Syscall.open(m_Root, OpenFlags.O_RDONLY | OpenFlags.O_DIRECTORY), ownsHandle: true);
        Assert.Equal(0, FileLock((int)folder.DangerousGetHandle(), 2 | 4));
        return folder;
    }

    private DataFolder FolderOf(Calls calls) => new(m_Root, calls == Calls.Portable ? new PortableFileCalls(null) : FileCalls.OfThisSystem);

    /// <summary>Lays the entry at the name, and takes the folder's calls for the test.</summary>
    private void Make(string entry, string name, Calls calls)
    {
        Folder = FolderOf(calls);
        var path = PathOf(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (entry)
        {
            case LinkThroughAFile:
                File.CreateSymbolicLink(path, Path.Combine(Directory.GetFiles(m_Odd.Outside).Single(), "inside"));
                break;
            case HardLinkOutside:
                Assert.Equal(0, Syscall.link(Directory.GetFiles(m_Odd.Outside).Single(), path));
                break;
            default:
                m_Odd.Make(Enum.Parse<OddEntry>(entry), path, Limit);
                break;
        }
    }

    private string PathOf(string name) => Path.Combine(m_Root, name);

    private string? ReadPlain(string name) => File.Exists(PathOf(name)) ? File.ReadAllText(PathOf(name)) : null;

    private string[] Entries() => [.. Directory.GetFileSystemEntries(m_Root, "*", SearchOption.AllDirectories)
        .Select(path => Path.GetRelativePath(m_Root, path)).Order(StringComparer.Ordinal)];

    private static (ulong Device, ulong Inode) Identity(FileInfo file) =>
        Syscall.lstat(file.FullName, out var status) == 0 ? (status.st_dev, status.st_ino) : default;

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int FileLock(int descriptor, int operation);

    private static string Outcome(Action operation, string done) => Outcome(() =>
    {
        operation();
        return done;
    });

    private static string Outcome(Func<string> operation)
    {
        try
        {
            return operation();
        }
        catch (UnfitEntryException)
        {
            return "not read";
        }
        catch (Exception refusal) when (refusal.IsFileError())
        {
            return "the system's refusal";
        }
    }
}
