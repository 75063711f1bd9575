using Varnel.Tessalune.Playtest;

namespace Varnel.Desktop.Tests;

/// <summary>Every operation of the data folder against every entry that is not a plain file of a sound size.</summary>
public sealed class DataFolderTests : IDisposable
{
    private const int Limit = 1024;

    private readonly OddEntries m_Odd = new();
    private readonly string m_Root = Directory.CreateTempSubdirectory("tessalune-folder-").FullName;
    private readonly DataFolder m_Folder;

    // Nothing that any operation meets may change a file outside the folder.
    private readonly string m_Outside;

    public DataFolderTests() => (m_Folder, m_Outside) = (new DataFolder(m_Root), m_Odd.OutsideNow());

    /// <summary>The superuser reads any file, so for it no file is unreadable.</summary>
    public static TheoryData<OddEntry> Kinds => [.. OddEntries.All.Where(entry => entry != OddEntry.Unreadable || OddEntries.CanBeUnreadable)];

    public void Dispose()
    {
        Assert.False(m_Odd.WasWaitedFor(), "Something waited for a pipe.");
        Assert.Equal(m_Outside, m_Odd.OutsideNow());
        m_Odd.Dispose();
        Directory.Delete(m_Root, recursive: true);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void OnlyASmallRegularFileIsReadAndNothingWaits(OddEntry entry)
    {
        Make(entry, "x");
        string expected = entry switch
        {
            OddEntry.LinkToAFileOutside => OddEntries.OutsideText,
            OddEntry.DanglingLink => "nothing there",
            _ => "not read",
        };
        Assert.Equal(expected, Outcome(() => m_Folder.ReadText("x", Limit) ?? "nothing there"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ASaveReplacesWhatStandsAtItsNameOrItsTemporaryAndWritesThroughNothing(OddEntry entry)
    {
        Make(entry, "x");
        Make(entry, "y" + DataFolder.TemporarySuffix);

        var saved = Outcome(() => m_Folder.Save("x", "new"), "saved");
        m_Folder.Save("y", "new");

        // A file can't take a folder's place, and the folder keeps what it holds.
        Assert.Equal(entry == OddEntry.Folder ? "the system's refusal" : "saved", saved);
        Assert.Equal(entry == OddEntry.Folder ? null : "new", ReadPlain("x"));
        Assert.Equal("new", ReadPlain("y"));
        string[] left = entry == OddEntry.Folder ? ["x", "x/inside.txt", "y", "y.tmp.damaged", "y.tmp.damaged/inside.txt"] : ["x", "y"];
        Assert.Equal(left, Entries());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ALineIsAddedOnlyToARegularFileAndAFullOneStartsAfresh(OddEntry entry)
    {
        Make(entry, "log.txt");

        var appended = Outcome(() => m_Folder.Append("log.txt", "line", Limit), "added");

        Assert.Equal(entry == OddEntry.Oversized ? "added" : "the system's refusal", appended);
        if (entry == OddEntry.Oversized)
        {
            Assert.Equal(("line\n", Limit + 1L), (ReadPlain("log.txt"), new FileInfo(PathOf("log.txt.old")).Length));
        }

    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheLockHoldsWhateverStandsAtItsName(OddEntry entry)
    {
        Make(entry, "lock");

        using (var held = m_Folder.Lock("lock"))
        {
            using var second = new DataFolder(m_Root).Lock("lock");
            Assert.Equal((FolderLockState.Held, FolderLockState.Taken), (held.State, second.State));
            Assert.Equal(entry != OddEntry.Oversized, held.Notice?.Contains("replaced by a new lock file", StringComparison.Ordinal) ?? false);
            Assert.Null(m_Folder.SaveRefusal);
        }

        Assert.Equal(entry == OddEntry.Folder ? ["lock", "lock.damaged", "lock.damaged/inside.txt"] : ["lock"], Entries());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void OfCopiesThatMendAnOddLockTogetherOneHoldsIt(OddEntry entry)
    {
        const int copies = 6;
        for (var round = 0; round < 10; round++)
        {
            Make(entry, "lock");
            using var start = new Barrier(copies);
            var locks = Enumerable.Range(0, copies).Select(_ => Task.Factory.StartNew(() =>
            {
                start.SignalAndWait();
                return new DataFolder(m_Root).Lock("lock");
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
    public void AnEntryIsSetAsideAsItIsBesideEarlierOnes(OddEntry entry)
    {
        File.WriteAllText(PathOf("x.damaged"), "earlier");
        Make(entry, "x");

        Assert.Equal("x.damaged2", m_Folder.SetAside("x"));

        Assert.Equal("earlier", ReadPlain("x.damaged"));
        Assert.Contains("x.damaged2", Entries());
        Assert.DoesNotContain("x", Entries());
        Assert.Equal(entry is OddEntry.LinkToAFileOutside or OddEntry.DanglingLink or OddEntry.LinkToNull, new FileInfo(PathOf("x.damaged2")).LinkTarget is not null);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AListingNamesOnlyRegularFiles(OddEntry entry)
    {
        File.WriteAllText(PathOf("plain.json"), "{}");
        File.SetLastWriteTimeUtc(PathOf("plain.json"), DateTime.UnixEpoch);
        Make(entry, "odd.json");

        var isRegular = entry is OddEntry.LinkToAFileOutside or OddEntry.Unreadable or OddEntry.Oversized;
        Assert.Equal(isRegular ? ["odd.json", "plain.json"] : ["plain.json"], m_Folder.List("*.json"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AFolderWithinThatIsNoFolderHoldsNothingAndIsSetAsideForASave(OddEntry entry)
    {
        Make(entry, "Levels");
        var levels = m_Folder.Within("Levels");
        var isFolder = entry == OddEntry.Folder;

        Assert.Equal(isFolder ? ["inside.txt"] : [], levels.List("*"));
        levels.Save("a.json", "new");

        Assert.Equal("new", ReadPlain("Levels/a.json"));
        Assert.Equal(isFolder, !Entries().Contains("Levels.damaged"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("../escape")]
    [InlineData("Levels/a.json")]
    [InlineData("/etc/passwd")]
    public void ANameThatIsNoFileNameOfThisFolderIsRefused(string name)
    {
        Assert.Throws<ArgumentException>(() => m_Folder.Save(name, "new"));
        Assert.Empty(Entries());
    }

    private void Make(OddEntry entry, string name) => m_Odd.Make(entry, PathOf(name), Limit);

    private string PathOf(string name) => Path.Combine(m_Root, name);

    private string? ReadPlain(string name) => File.Exists(PathOf(name)) ? File.ReadAllText(PathOf(name)) : null;

    private string[] Entries() => [.. Directory.GetFileSystemEntries(m_Root, "*", SearchOption.AllDirectories)
        .Select(path => Path.GetRelativePath(m_Root, path)).Order(StringComparer.Ordinal)];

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
