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

    // Copies of the game that start together on one folder.
    private const int Copies = 6;

    // The lines that each of two copies adds to one log.
    private const int LinesOfACopy = 3000;

    // Beside the entries that every test of the game lays, a few that only the folder's own calls need to meet.
    private const string LinkThroughAFile = "LinkThroughAFile", HardLinkOutside = "HardLinkOutside";

    private readonly OddEntries m_Odd = new();
    private readonly string m_Root = Directory.CreateTempSubdirectory("tessalune-folder-").FullName;

    // Nothing that any operation meets may change a file outside the folder, but where a link to a record leads.
    private string m_Outside;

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

    /// <summary>The kinds, with the player's own unreadable file also where the superuser runs the tests.</summary>
    public static TheoryData<string, Calls> KindsOfThePlayer
    {
        get
        {
            var kinds = Kinds;
            if (!OddEntries.CanBeUnreadable)
            {
                kinds.Add(nameof(OddEntry.Unreadable), Calls.OfThisSystem);
                kinds.Add(nameof(OddEntry.Unreadable), Calls.Portable);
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

            // The player's own file that they may not read gets its rights back.
            nameof(OddEntry.Unreadable) => "{}",
            _ => "not read",
        };
        Assert.Equal(expected, Outcome(() => Folder.ReadText("x", Limit) ?? "nothing there"));
    }

    /// <summary>
    /// A link that the player made at a record is that record: the save goes where it leads, and the link stands. Anything
    /// else at the record's name is set aside as it is, and the record saved in its place. What stands at the temporary's
    /// name is the game's own, and goes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void ASaveGoesWhereALinkLeadsAndSetsAsideAnythingElseAtItsNameAndReplacesItsTemporary(string entry, Calls calls)
    {
        Make(entry, "x", calls);
        Make(entry, "y" + DataFolder.TemporarySuffix, calls);

        Folder.Save("x", "new");
        Folder.Save("y", "new");

        var target = entry switch
        {
            nameof(OddEntry.LinkToAFileOutside) => Path.Combine(m_Odd.Outside, "target.txt"),
            nameof(OddEntry.DanglingLink) => Path.Combine(m_Odd.Outside, "gone"),
            _ => PathOf("x"),
        };
        var isSetAside = entry is nameof(OddEntry.Folder) or nameof(OddEntry.Pipe) or nameof(OddEntry.Socket) or nameof(OddEntry.LinkToNull)
            or nameof(OddEntry.LoopingLink) or LinkThroughAFile;
        Assert.Equal(("new", "new"), (ReadPlain("y"), File.ReadAllText(target)));
        Assert.Equal(target != PathOf("x"), new FileInfo(PathOf("x")).LinkTarget is not null);
        string[] asideX = !isSetAside ? [] : entry == nameof(OddEntry.Folder) ? ["x.damaged", "x.damaged/inside.txt"] : ["x.damaged"];
        string[] asideY = entry == nameof(OddEntry.Folder) ? ["y.tmp.damaged", "y.tmp.damaged/inside.txt"] : [];
        Assert.Equal(["x", .. asideX, "y", .. asideY], Entries());

        // Beside the target, nothing but the target.
        m_Outside = target != PathOf("x") ? m_Odd.OutsideNow() : m_Outside;
        Assert.Equal(target == Path.Combine(m_Odd.Outside, "gone") ? ["gone", "target.txt"] : ["target.txt"], Directory.GetFileSystemEntries(m_Odd.Outside).Select(Path.GetFileName).Order());
    }

    [Theory]
    [InlineData(Calls.OfThisSystem)]
    [InlineData(Calls.Portable)]
    public void ALinkIntoAMissingFolderIsOutOfReachAsOnADriveNotMountedAndStands(Calls calls)
    {
        Folder = FolderOf(calls);
        var target = Path.Combine(m_Odd.Outside, "unmounted", "preferences.json");
        File.CreateSymbolicLink(PathOf("preferences.json"), target);

        // Were it read as nothing, the fresh record would replace the player's once the drive is back.
        var unread = Assert.Throws<UnreadableEntryException>(() => Folder.ReadText("preferences.json", Limit));
        var refusal = Assert.ThrowsAny<IOException>(() => Folder.Save("preferences.json", "new"));

        Assert.Equal("Can't reach preferences.json: its link leads into " + Path.GetDirectoryName(target) + ", which is not there", unread.Message);
        Assert.Equal(unread.Message, refusal.Message);
        Assert.Equal(target, new FileInfo(PathOf("preferences.json")).LinkTarget);
        Assert.Equal(["preferences.json"], Entries());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ALineIsAddedOnlyToARegularFileOfOneNameAndAFullOneStartsAfresh(string entry, Calls calls)
    {
        Make(entry, "log.txt", calls);

        var appended = Outcome(() => Folder.Append("log.txt", "line", Limit), "added");

        // The player's own file that they may not write gets its rights back.
        var isFresh = entry is nameof(OddEntry.Oversized) or HardLinkOutside;
        Assert.Equal(isFresh || entry == nameof(OddEntry.Unreadable) ? "added" : "the system's refusal", appended);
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
        var isRegular = entry is nameof(OddEntry.Oversized) or nameof(OddEntry.Unreadable) or HardLinkOutside;

        using (var held = Folder.Lock("lock"))
        {
            using var second = FolderOf(calls).Lock("lock");
            Assert.Equal((LockState.Held, LockState.Taken), (held.State, second.State));
            Assert.Equal(!isRegular, held.Note?.Contains("replaced by a new lock file", StringComparison.Ordinal) ?? false);
            Assert.Null(Folder.SavesOff);
        }

        string[] guard = calls == Calls.Portable && !isRegular ? [PortableFileCalls.GuardName] : [];
        Assert.Equal(entry == nameof(OddEntry.Folder) ? ["lock", "lock.damaged", "lock.damaged/inside.txt", .. guard] : ["lock", .. guard], Entries());
    }

    /// <summary>
    /// Of copies that start together on whatever stands at the lock's name, one holds it and the rest find it taken. The
    /// player's own lock file, of a mode that shuts them out, gets its mode back from one copy, and those that then open it
    /// must find it held; the superuser, whom no mode shuts out, races for it as the player.
    /// </summary>
    [Theory]
    [MemberData(nameof(KindsOfThePlayer))]
    public void OfCopiesThatMendAnOddLockTogetherOneHoldsIt(string entry, Calls calls)
    {
        var rounds = entry == nameof(OddEntry.Unreadable)
            ? Scenario.AsPlayer(RaceForAnUnreadableLock, m_Root, [calls.ToString()])
            : RaceForTheLock(m_Root, calls, () => Make(entry, "lock", calls));

        Assert.All(rounds.Split('\n'), round => Assert.Equal($"1 held, {Copies - 1} taken", round));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AnEntryIsSetAsideAsItIsBesideEarlierOnes(string entry, Calls calls)
    {
        File.WriteAllText(PathOf("x.damaged"), "earlier");
        Make(entry, "x", calls);

        var aside = Folder.SetAside("x");
        if (entry == nameof(OddEntry.LinkToAFileOutside) && calls != Calls.Portable)
        {
            // The player's link is the record: the file that it leads to is set aside beside itself, and the link stands.
            // The portable calls, which could take a device for a file, set the link aside.
            Assert.Equal(OddEntries.OutsideText, File.ReadAllText(aside));
            Assert.NotNull(new FileInfo(PathOf("x")).LinkTarget);
            File.Move(aside, Path.Combine(m_Odd.Outside, "target.txt"));
            return;
        }

        Assert.Equal("x.damaged2", aside);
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
        var failing = new DataFolder(m_Root, new UnixFileCalls((path, _) => path == file.FullName ? number : null));

        using var second = failing.Lock("lock");

        Assert.Equal(LockState.Unavailable, second.State);
        Assert.Contains(reason, failing.SavesOff);

        Assert.Null(second.Note);
        Assert.Throws<SavesOffException>(() => failing.Save("x", "new"));
        using var third = new DataFolder(m_Root).Lock("lock");
        Assert.Equal((LockState.Held, LockState.Taken, Identity(file)), (held.State, third.State, Identity(new FileInfo(file.FullName))));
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

        Assert.Equal(LockState.Unavailable, found.State);
        Assert.Contains("guard", folder.SavesOff);
        Assert.NotNull(new FileInfo(PathOf("lock")).LinkTarget);
    }

    /// <summary>What a second copy does once the first copy's lock file went from under it.</summary>
    public enum SecondCopy
    {
        None,
        Plays,

        /// <summary>Played, and quit, and left the lock file that it made.</summary>
        Quit,
    }

    /// <summary>
    /// A lock file that went from under a playing copy is made again where nothing, or what no copy makes, stands at its
    /// name. A regular file there is another copy's, which has the folder from then on, whether it still plays or not.
    /// </summary>
    public static TheoryData<OddEntry?, SecondCopy, string, Calls> RemovedLocks
    {
        get
        {
            var rows = new TheoryData<OddEntry?, SecondCopy, string, Calls>();
            foreach (var calls in Enum.GetValues<Calls>())
            {
                rows.Add(null, SecondCopy.None, "saved", calls);
                rows.Add(OddEntry.Folder, SecondCopy.None, "saved", calls);
                rows.Add(OddEntry.DanglingLink, SecondCopy.None, "saved", calls);
                rows.Add(null, SecondCopy.Plays, "the system's refusal", calls);
                rows.Add(OddEntry.Folder, SecondCopy.Plays, "the system's refusal", calls);
                rows.Add(OddEntry.DanglingLink, SecondCopy.Plays, "the system's refusal", calls);
                rows.Add(null, SecondCopy.Quit, "the system's refusal", calls);
            }

            return rows;
        }
    }

    [Theory]
    [MemberData(nameof(RemovedLocks))]
    public void ALockFileRemovedUnderAPlayingCopyIsMadeAgainOrLeavesTheFolderToTheCopyThatMadeOne(OddEntry? replacement, SecondCopy second, string expected, Calls calls)
    {
        var playing = FolderOf(calls);
        using var held = playing.Lock("lock");
        File.Delete(PathOf("lock"));
        if (replacement is { } entry)
        {
            m_Odd.Make(entry, PathOf("lock"), Limit);
        }

        var other = FolderOf(calls);
        var otherLock = second == SecondCopy.None ? null : other.Lock("lock");
        if (second == SecondCopy.Quit)
        {
            other.Save("progress", "newer");
            otherLock!.Dispose();
        }

        Assert.Equal(expected, Outcome(() => playing.Save("progress", "older"), "saved"));
        Assert.Equal(second == SecondCopy.None ? "older" : "newer", second == SecondCopy.Plays ? Saved(other) : ReadPlain("progress"));
        Assert.Equal(second == SecondCopy.None ? null : "another copy of the game", playing.SavesOff?.Contains("another copy of the game", StringComparison.Ordinal) is true ? "another copy of the game" : null);
        otherLock?.Dispose();

        // The first copy's lock is held again, or given up with its saves.
        using var later = FolderOf(calls).Lock("lock");
        Assert.Equal(second == SecondCopy.None ? LockState.Taken : LockState.Held, later.State);

        string? Saved(DataFolder folder)
        {
            folder.Save("progress", "newer");
            return ReadPlain("progress");
        }
    }

    /// <summary>A file system that can't lock still saves, and watches its lock file as any other.</summary>
    [Fact]
    public void WhereTheFileSystemCantLockBothCopiesSaveAndTheLockIsStillWatched()
    {
        var cantLock = new UnixFileCalls((_, _) => null, lockFault: NativeConvert.FromErrno(Errno.ENOLCK));
        var (first, second) = (new DataFolder(m_Root, cantLock), new DataFolder(m_Root, cantLock));
        using var firstLock = first.Lock("lock");
        using var secondLock = second.Lock("lock");
        Assert.Equal((LockState.Unsupported, LockState.Unsupported), (firstLock.State, secondLock.State));
        Assert.Contains("saves all the same", firstLock.Note);
        first.Save("a", "first");
        second.Save("b", "second");

        // Taken again where it can't lock, the lock file is watched all the same: one made by another copy turns saves off.
        File.Delete(PathOf("lock"));
        first.Save("a", "again");
        File.Delete(PathOf("lock"));
        using var third = new DataFolder(m_Root).Lock("lock");
        Assert.Equal("the system's refusal", Outcome(() => first.Save("a", "older"), "saved"));
        Assert.Equal(("again", "second"), (ReadPlain("a"), ReadPlain("b")));
    }

    /// <summary>
    /// .NET's lock counts every failure but "would block" as a lock held; asked again, the system says that its file
    /// system can't lock, and the portable calls then say so as the binding does.
    /// </summary>
    [Fact]
    public void ThePortableCallsSayWhereTheFileSystemCantLock()
    {
        var folder = new DataFolder(m_Root, new PortableFileCalls(null, lockFault: NativeConvert.FromErrno(Errno.ENOLCK)));

        using var found = folder.Lock("lock");

        Assert.Equal(LockState.Unsupported, found.State);
        Assert.Contains("can't lock", found.Note);
        folder.Save("a", "saved");
        Assert.Equal("saved", ReadPlain("a"));
    }

    [Fact]
    public void AFolderWhoseLockWasGivenUpSavesNothing()
    {
        var folder = new DataFolder(m_Root);
        folder.Lock("lock").Dispose();

        Assert.Throws<SavesOffException>(() => folder.Save("a", "after"));
        Assert.Throws<SavesOffException>(() => folder.Within("Levels").Save("b.json", "after"));
        Assert.Equal(["lock"], Entries());
    }

    /// <summary>A read-only, immutable or append-only lock file refuses writing, and locks when opened for reading.</summary>
    [Theory]
    [InlineData(Errno.EACCES)]
    [InlineData(Errno.EROFS)]
    [InlineData(Errno.EPERM)]
    public void ALockFileThatRefusesWritingIsLockedOpenForReading(Errno error)
    {
        File.WriteAllText(PathOf("lock"), "");
        var number = NativeConvert.FromErrno(error);
        var refusing = new UnixFileCalls((path, toWrite) => toWrite && path == PathOf("lock") ? number : null);
        var folder = new DataFolder(m_Root, refusing);

        using var held = folder.Lock("lock");
        using var second = new DataFolder(m_Root).Lock("lock");

        Assert.Equal((LockState.Held, LockState.Taken, null), (held.State, second.State, folder.SavesOff));
    }

    /// <summary>The new name of a save lasts through a power cut only once its folder is synced, after the rename.</summary>
    [Fact]
    public void TheFolderIsSyncedAfterASavesRename()
    {
        List<string> calls = [];
        var folder = new DataFolder(m_Root, new UnixFileCalls((_, _) => null, trace: (call, name) => calls.Add($"{call} {name}")));
        File.CreateSymbolicLink(PathOf("linked"), Path.Combine(m_Odd.Outside, "record"));

        folder.Save("x", "new");
        folder.Save("linked", "new");

        var (root, outside) = (Path.GetFileName(m_Root), Path.GetFileName(m_Odd.Outside));
        Assert.Equal(["rename x", "sync " + root, "rename record", "sync " + outside], calls.Where(call => !call.StartsWith("open", StringComparison.Ordinal)));
        Assert.Equal(("new", "new"), (ReadPlain("x"), File.ReadAllText(Path.Combine(m_Odd.Outside, "record"))));
        m_Outside = m_Odd.OutsideNow();
    }

    /// <summary>
    /// The player's own record, of a mode that shuts them out, is theirs: it gets its mode back and is read. The superuser,
    /// whom no mode shuts out, reads it as the player.
    /// </summary>
    [Theory]
    [InlineData(Calls.OfThisSystem)]
    [InlineData(Calls.Portable)]
    public void ARecordOfThePlayersOwnThatTheyMayNotReadGetsItsModeBackAndIsRead(Calls calls) =>
        Assert.Equal("theirs, now of mode 600", Scenario.AsPlayer(ReadAnUnreadableRecord, m_Root, [calls.ToString()]));

    /// <summary>A key-and-value file of another user's, which the player may not read, is never taken for an empty one and written over.</summary>
    [AnotherUsersFileFact]
    public void AKeyValueFileThatCantBeReadIsNeverWrittenOver()
    {
        var file = Path.Combine(Directory.CreateDirectory(PathOf("Saves")).FullName, "save.vr");
        File.WriteAllText(file, "a;1\nb;2");
        Assert.Equal(0, Syscall.chmod(file, FilePermissions.S_IRUSR | FilePermissions.S_IWUSR));

        Assert.Equal("default", Scenario.AsPlayer(SaveAKeyBesideAnUnreadableFile, m_Root, [], unreadable: file));
        Assert.Equal("a;1\nb;2", File.ReadAllText(file));
    }

    /// <summary>A file where the folder, or a folder above it, should be is the entry named, whichever it is.</summary>
    [Theory]
    [InlineData("Tessalune", Calls.OfThisSystem)]
    [InlineData("Tessalune", Calls.Portable)]
    [InlineData("Varnel", Calls.OfThisSystem)]
    [InlineData("Varnel", Calls.Portable)]
    public void AFileAtTheFoldersPlaceOrAboveIsNamedInTheRefusal(string file, Calls calls)
    {
        File.WriteAllText(PathOf(file), "a file");
        var place = file == "Varnel" ? PathOf("Varnel/Tessalune") : PathOf("Tessalune");
        var folder = new DataFolder(place, calls == Calls.Portable ? new PortableFileCalls(null) : FileCalls.OfThisSystem);

        var refusal = Assert.Throws<IOException>(() => folder.Save("x", "new"));
        var locked = folder.Lock("lock");

        Assert.Equal($"Can't make the folder {file}: something that is not a folder stands there", refusal.Message);
        Assert.Equal(LockState.Unavailable, locked.State);
        Assert.EndsWith(refusal.Message, folder.SavesOff, StringComparison.Ordinal);
    }

    /// <summary>
    /// Two writers of one copy that write the same log at once keep every line, as the system's appends do, though the
    /// lock of a part of a file holds no thread of its own process off.
    /// </summary>
    [Theory]
    [InlineData(Calls.OfThisSystem)]
    [InlineData(Calls.Portable)]
    public async Task TwoWritersOfOneLogKeepEveryLine(Calls calls)
    {
        const int lines = 3000;
        using var start = new Barrier(2);
        var writers = Enumerable.Range(0, 2).Select(writer => Task.Factory.StartNew(() =>
        {
            var folder = FolderOf(calls);
            start.SignalAndWait();
            for (var line = 0; line < lines; line++)
            {
                folder.Append("log.txt", $"{writer} {line}", 1 << 30);
            }
        }, TaskCreationOptions.LongRunning)).ToArray();
        await Task.WhenAll(writers);

        Assert.Equal(2 * lines, File.ReadAllLines(PathOf("log.txt")).Distinct().Count());
    }

    /// <summary>
    /// Two copies of the game that write the same log at once keep every line, as the system's appends do. The copies are
    /// processes of their own, which a lock within one process can't hold off each other.
    /// </summary>
    [Theory]
    [InlineData(Calls.OfThisSystem)]
    [InlineData(Calls.Portable)]
    public void TwoCopiesThatWriteOneLogKeepEveryLine(Calls calls)
    {
        var copies = Enumerable.Range(0, 2).Select(copy => Scenario.Start(WriteLines, m_Root, calls.ToString(), $"{copy}")).ToArray();
        try
        {
            Array.ForEach(copies, copy => copy.Output());
        }
        finally
        {
            Array.ForEach(copies, copy => copy.Dispose());
        }

        var lines = from copy in Enumerable.Range(0, 2) from line in Enumerable.Range(0, LinesOfACopy) select $"{copy} {line}";
        Assert.Equal(lines.Order(StringComparer.Ordinal), File.ReadAllLines(PathOf("log.txt")).Order(StringComparer.Ordinal));
    }

    /// <summary>The portable calls' guard is the game's own file: never opened through a link, and made where a folder stands.</summary>
    [Theory]
    [InlineData(OddEntry.DanglingLink)]
    [InlineData(OddEntry.LinkToAFileOutside)]
    [InlineData(OddEntry.Folder)]
    public void ThePortableGuardIsMadeAfreshWhereSomethingElseStands(OddEntry entry)
    {
        m_Odd.Make(entry, PathOf(PortableFileCalls.GuardName), Limit);
        m_Odd.Make(OddEntry.DanglingLink, PathOf("lock"), Limit);
        var folder = FolderOf(Calls.Portable);

        using var held = folder.Lock("lock");

        Assert.Equal((LockState.Held, null), (held.State, folder.SavesOff));
        Assert.Null(new FileInfo(PathOf(PortableFileCalls.GuardName)).LinkTarget);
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

        second.RemoveLeftovers("x", _ => true);
        levels.RemoveLeftovers("*.json", _ => true);
        Assert.Throws<SavesOffException>(() => second.SetAside("y"));
        Assert.Throws<SavesOffException>(() => levels.Save("b.json", "new"));

        Assert.Equal(LockState.Taken, taken.State);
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
        levels.RemoveLeftovers("*.json", _ => true);

        Assert.Equal(
            [
                (LogLevel.Warning, "Not a regular file, so not listed: 10000 entries, the first 00000.json, 00001.json, 00002.json"),
                (LogLevel.Info, "Removed what an interrupted save left: 10000 entries, the first 00000.json.tmp, 00001.json.tmp, 00002.json.tmp"),
            ],
            host.Log);
    }

    /// <summary>
    /// A name that is a path, or no name, is the program's fault, which no caller takes for a failed save: every
    /// operation refuses it before it touches anything. Where the name would lead, a file of the player's lies that none
    /// may read, change or move; the folder lies within the test's, so that nothing beside it may be made either.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData(".", null)]
    [InlineData("..", null)]
    [InlineData("../escape", "escape")]
    [InlineData("Levels/a.json", "folder/Levels/a.json")]
    [InlineData("a\\b", "folder/a\\b")]

    // An absolute name leads into the test's own folder, rather than to a file of the system's.
    [InlineData("/elsewhere", "elsewhere")]
    public void ANameThatIsNoFileNameOfThisFolderIsRefused(string name, string? reached)
    {
        var folder = new DataFolder(Directory.CreateDirectory(PathOf("folder")).FullName);
        name = name.StartsWith('/') ? m_Root + name : name;
        if (reached is not null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(PathOf(reached))!);
            File.WriteAllText(PathOf(reached), "the player's");
        }

        var before = Contents();
        Action[] operations =
        [
            () => folder.Save(name, "new"), () => folder.Read(name, Limit), () => folder.Append(name, "line", Limit),
            () => folder.SetAside(name), () => folder.Within(name), () => folder.Has(name),
        ];

        Assert.All(operations, operation => Assert.False(Assert.Throws<ArgumentException>(operation).IsFileError()));
        Assert.Equal(before, Contents());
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

    private static DataFolder FolderOf(string root, Calls calls) => new(root, calls == Calls.Portable ? new PortableFileCalls(null) : FileCalls.OfThisSystem);

    private DataFolder FolderOf(Calls calls) => FolderOf(m_Root, calls);

    /// <summary>Copies start together on the lock, laid afresh each round, and each round says how they found it.</summary>
    private static string RaceForTheLock(string root, Calls calls, Action lay)
    {
        List<string> rounds = [];
        for (var round = 0; round < 10; round++)
        {
            lay();
            using var start = new Barrier(Copies);
            var locks = Enumerable.Range(0, Copies).Select(_ => Task.Factory.StartNew(() =>
            {
                start.SignalAndWait();
                return FolderOf(root, calls).Lock("lock");
            }, TaskCreationOptions.LongRunning)).ToArray();

            var states = locks.Select(task => task.Result.State).ToList();
            Array.ForEach(locks, task => task.Result.Dispose());
            rounds.Add($"{states.Count(state => state == LockState.Held)} held, {states.Count(state => state == LockState.Taken)} taken");
            Directory.Delete(root, recursive: true);
            Directory.CreateDirectory(root);
        }

        return string.Join('\n', rounds);
    }

    /// <summary>The race for the player's own lock file, of a mode that shuts them out; run as the player.</summary>
    private static string RaceForAnUnreadableLock(string[] arguments)
    {
        using var odd = new OddEntries();
        var (root, calls) = (arguments[0], Enum.Parse<Calls>(arguments[1]));
        return RaceForTheLock(root, calls, () => odd.Make(OddEntry.Unreadable, Path.Combine(root, "lock"), Limit));
    }

    /// <summary>Reads the player's own record, of a mode that shuts them out; run as the player.</summary>
    private static string SaveAKeyBesideAnUnreadableFile(string[] arguments)
    {
        Varnel.Tessalune.Level.VarnelPrefs.directoryPath = Path.Combine(arguments[0], "Saves");
        Varnel.Tessalune.Level.VarnelPrefs.Save("c", 3);
        return Varnel.Tessalune.Level.VarnelPrefs.ReadString("a", "default");
    }

    private static string ReadAnUnreadableRecord(string[] arguments)
    {
        var path = Path.Combine(arguments[0], "x");
        File.WriteAllText(path, "theirs");
        Assert.Equal(0, Syscall.chmod(path, 0));

        var text = FolderOf(arguments[0], Enum.Parse<Calls>(arguments[1])).ReadText("x", Limit);
        Assert.Equal(0, Syscall.stat(path, out var status));
        return $"{text}, now of mode {Convert.ToString((int)(status.st_mode & FilePermissions.ALLPERMS), 8)}";
    }

    /// <summary>
    /// One copy adds its lines to the log from two threads, as the game's log and its frames may, once the other copy is
    /// ready too: a lock that is the process's is freed by either thread's closing the file.
    /// </summary>
    private static string WriteLines(string[] arguments)
    {
        var (root, calls, copy) = (arguments[0], Enum.Parse<Calls>(arguments[1]), arguments[2]);
        var folder = FolderOf(root, calls);
        File.WriteAllText(Path.Combine(root, "ready" + copy), "");
        Assert.True(SpinWait.SpinUntil(() => Directory.GetFiles(root, "ready*").Length == 2, Poll.Limit), "The other copy never came.");
        Parallel.For(0, 2, new ParallelOptions { MaxDegreeOfParallelism = 2 }, thread =>
        {
            for (var line = thread; line < LinesOfACopy; line += 2)
            {
                folder.Append("log.txt", $"{copy} {line}", 1 << 30);
            }
        });

        return "";
    }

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

    /// <summary>Every entry in the test's folder, with the text of each file.</summary>
    private string[] Contents() => [.. Entries().Select(entry => File.Exists(PathOf(entry)) ? $"{entry}: {File.ReadAllText(PathOf(entry))}" : entry)];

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
