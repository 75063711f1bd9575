using Varnel.Tessalune.Playtest;

namespace Varnel.Desktop.Tests;

/// <summary>The real game, as a player, with the record kept where and how a player may keep it.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class RecordWindowTests : WindowTest
{
    private const string NothingSaved = "Tessalune (" + DesktopHost.NothingSaved + ")";

    private readonly string m_Home = Directory.CreateTempSubdirectory("tessalune-home-").FullName;
    private readonly string m_Elsewhere = Directory.CreateTempSubdirectory("tessalune-synced-").FullName;

    public RecordWindowTests() => Directory.CreateDirectory(Data);

    /// <summary>Where the record would be without a link.</summary>
    public enum Target
    {
        /// <summary>A synced folder, with the record in it.</summary>
        Record,

        /// <summary>A folder without the record yet.</summary>
        NoRecordYet,

        /// <summary>A drive that is not mounted: no folder at all.</summary>
        NoFolder,
    }

    private string Data => Path.Combine(m_Home, "Varnel", "Tessalune");

    private string Record => Path.Combine(Data, OddEntryTests.Preferences);

    private protected override void CleanUp()
    {
        Installed.Stop();
        Directory.Delete(m_Home, recursive: true);
        Directory.Delete(m_Elsewhere, recursive: true);
    }

    /// <summary>
    /// A link at the record is the record: read through, saved where it leads, and never replaced. Where it leads to
    /// nothing, there is no record yet: the game makes it there, or says in its title that nothing is saved.
    /// </summary>
    [WindowTheory]
    [InlineData(Target.Record)]
    [InlineData(Target.NoRecordYet)]
    [InlineData(Target.NoFolder)]
    public void ALinkAtTheRecordIsFollowedAndStands(Target target)
    {
        var folder = target == Target.NoFolder ? Path.Combine(m_Elsewhere, "unmounted") : m_Elsewhere;
        var (kept, marked) = (Path.Combine(folder, "preferences.json"), Saves.After(30));
        marked.SetFavoriteStatus(OddEntryTests.SelectedLevelId, true);
        var title = "";
        if (target == Target.Record)
        {
            File.WriteAllText(kept, OddEntryTests.Record(Saves.After(30)));
        }

        File.CreateSymbolicLink(Record, kept);
        InstalledGame.HandToPlayer([m_Home, m_Elsewhere], unreadable: null);

        Installed.StartAsPlayer(Display, m_Home);
        var window = Display.TakeWindow("Tessalune");
        Poll.Until(() => OddEntryTests.Starts(Data) == 1);
        if (target == Target.Record)
        {
            // The progress read through the link starts the game on the map, where the key marks a favourite.
            Poll.Until(() =>
            {
                Display.Do($"windowfocus {window} key 1 sleep 0.5");
                return ProgressAt(kept) == marked.ToJson();
            });
        }

        // A save that fails says so in the title as soon as the game first saves, as it does when it starts.
        Poll.Until(() => (title = Display.TitleOf(window)) == NothingSaved || File.Exists(kept));
        End();
        Assert.Equal(kept, new FileInfo(Record).LinkTarget);
        Assert.Equal([OddEntryTests.Preferences], Entries(Data).Where(name => name.StartsWith(OddEntryTests.Preferences, StringComparison.Ordinal)));
        Assert.Equal(target == Target.NoFolder ? [] : ["preferences.json"], Entries(m_Elsewhere));
        Assert.Equal(target == Target.NoFolder ? NothingSaved : "Tessalune", title);
    }

    /// <summary>The player's own record of a mode that shuts them out is theirs: it gets its mode back, and is read.</summary>
    [WindowFact]
    public void ThePlayersOwnRecordThatTheyMayNotReadGetsItsModeBackAndIsRead()
    {
        File.WriteAllText(Record, OddEntryTests.Record(Saves.After(30)));
        InstalledGame.HandToPlayer([m_Home, m_Elsewhere], unreadable: null);
        File.SetUnixFileMode(Record, UnixFileMode.None);

        Installed.StartAsPlayer(Display, m_Home);
        var window = Display.TakeWindow("Tessalune");
        Poll.Until(() => OddEntryTests.Starts(Data) == 1);
        var title = Display.TitleOf(window);
        End();

        Assert.Equal([OddEntryTests.Preferences], Entries(Data).Where(name => name.StartsWith(OddEntryTests.Preferences, StringComparison.Ordinal)));
        Assert.Equal(Saves.After(30).ToJson(), ProgressAt(Record));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Record));
        Assert.Equal("Tessalune", title);
    }

    /// <summary>
    /// Another user's record, which this one may not read, plain or behind the player's link, stays whole and where it
    /// is; the title says that nothing is saved, and the log why.
    /// </summary>
    [WindowTheory(NeedsAnotherUser = true)]
    [InlineData(false)]
    [InlineData(true)]
    public void AnotherUsersRecordStaysAndTheTitleSaysThatNothingIsSaved(bool isLinked)
    {
        var kept = isLinked ? Path.Combine(m_Elsewhere, "p.json") : Record;
        File.WriteAllText(kept, OddEntryTests.Record(Saves.After(30)));
        File.SetUnixFileMode(kept, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        if (isLinked)
        {
            File.CreateSymbolicLink(Record, kept);
        }

        InstalledGame.HandToPlayer([m_Home, m_Elsewhere], unreadable: kept);
        var before = File.ReadAllBytes(kept);

        Installed.StartAsPlayer(Display, m_Home);
        var window = Display.TakeWindow("Tessalune");
        Poll.Until(() => OddEntryTests.Starts(Data) == 1);
        Assert.Equal(NothingSaved, Display.TitleOf(window));
        var errors = End();

        Assert.Equal(before, File.ReadAllBytes(kept));
        Assert.DoesNotContain(Entries(Data), name => name.Contains(DataFolder.SetAsideSuffix, StringComparison.Ordinal));
        Assert.Equal(isLinked ? ["p.json"] : [], Entries(m_Elsewhere));
        Assert.Equal(isLinked ? kept : null, new FileInfo(Record).LinkTarget);
        Assert.Single(errors.Split('\n'), line => line.Contains("Saves are off in this run, since the preferences can't be read: Not readable by this user: preferences.json", StringComparison.Ordinal));
    }

    /// <summary>A folder that the player may not write: the title says so from the start, and the log once, however often the game would save.</summary>
    [WindowFact]
    public void AFolderThatThePlayerMayNotWriteIsToldInTheTitleAndOnceInTheLog()
    {
        File.WriteAllText(Record, OddEntryTests.Record(Saves.After(30)));
        InstalledGame.HandToPlayer([m_Home, m_Elsewhere], unreadable: null);
        File.SetUnixFileMode(Data, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        Installed.StartAsPlayer(Display, m_Home);
        var window = Display.TakeWindow("Tessalune");
        Poll.Until(() => Display.TitleOf(window) == NothingSaved);

        // Each press marks or unmarks a favourite, which would be saved.
        Display.Do($"windowfocus {window} key 1 sleep 1 key 1 sleep 0.3 key 1 sleep 0.3 key 1 sleep 0.3 key 1 sleep 0.3 key 1 sleep 0.3");
        var errors = End();

        File.SetUnixFileMode(Data, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Assert.Single(errors.Split('\n'), line => line.Contains("Saves are off", StringComparison.Ordinal) || line.Contains("Can't save", StringComparison.Ordinal));
        Assert.Equal(OddEntryTests.Record(Saves.After(30)), File.ReadAllText(Record));
    }

    /// <summary>What stands behind the player's link.</summary>
    public enum Behind
    {
        /// <summary>Their own record, of a mode that shuts them out.</summary>
        OwnShutFile,

        /// <summary>The record, in a folder that they can't enter now.</summary>
        ShutFolder,
    }

    /// <summary>
    /// Behind the player's link, the record is met as a plain one is: their own that shuts them out gets its mode back and
    /// is read; one in a folder out of reach is as on a drive not mounted: nothing is moved, and the title says that
    /// nothing is saved.
    /// </summary>
    [WindowTheory]
    [InlineData(Behind.OwnShutFile)]
    [InlineData(Behind.ShutFolder)]
    public void ARecordBehindALinkIsMetAsAPlainOneIs(Behind behind)
    {
        var folder = Directory.CreateDirectory(behind == Behind.ShutFolder ? Path.Combine(m_Elsewhere, "shut") : m_Elsewhere).FullName;
        var kept = Path.Combine(folder, "p.json");
        File.WriteAllText(kept, OddEntryTests.Record(Saves.After(30)));
        File.CreateSymbolicLink(Record, kept);
        InstalledGame.HandToPlayer([m_Home, m_Elsewhere], unreadable: null);
        File.SetUnixFileMode(behind == Behind.OwnShutFile ? kept : folder, UnixFileMode.None);

        Installed.StartAsPlayer(Display, m_Home);
        var window = Display.TakeWindow("Tessalune");
        Poll.Until(() => OddEntryTests.Starts(Data) == 1);
        var title = Display.TitleOf(window);
        var errors = End();
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        Assert.Equal(kept, new FileInfo(Record).LinkTarget);
        Assert.Equal([OddEntryTests.Preferences], Entries(Data).Where(name => name.StartsWith(OddEntryTests.Preferences, StringComparison.Ordinal)));
        Assert.Equal(["p.json"], Entries(folder));
        Assert.Equal(Saves.After(30).ToJson(), ProgressAt(kept));
        if (behind == Behind.OwnShutFile)
        {
            Assert.Equal(("Tessalune", UnixFileMode.UserRead | UnixFileMode.UserWrite), (title, File.GetUnixFileMode(kept)));
        }
        else
        {
            Assert.Equal(NothingSaved, title);
            Assert.Contains("Saves are off in this run, since the preferences can't be read: Can't look at p.json: Permission denied", errors);
        }
    }

    /// <summary>A save replaces the record with one of the same mode, as editors do, plain or behind a link.</summary>
    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASavedRecordKeepsItsMode(bool isLinked)
    {
        var kept = isLinked ? Path.Combine(m_Elsewhere, "p.json") : Record;
        var marked = Saves.After(30);
        marked.SetFavoriteStatus(OddEntryTests.SelectedLevelId, true);
        File.WriteAllText(kept, OddEntryTests.Record(Saves.After(30)));
        if (isLinked)
        {
            File.CreateSymbolicLink(Record, kept);
        }

        InstalledGame.HandToPlayer([m_Home, m_Elsewhere], unreadable: null);
        File.SetUnixFileMode(kept, UnixFileMode.UserRead | UnixFileMode.UserWrite);

        Installed.StartAsPlayer(Display, m_Home);
        var window = Display.TakeWindow("Tessalune");
        Poll.Until(() =>
        {
            Display.Do($"windowfocus {window} key 1 sleep 0.5");
            return ProgressAt(kept) == marked.ToJson();
        });
        End();

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(kept));
    }

    /// <summary>What a save that was cut short left beside the file that the player's link leads to goes at the next start.</summary>
    [WindowFact]
    public void ALeftoverBesideALinkedRecordIsRemovedAtTheStart()
    {
        var kept = Path.Combine(m_Elsewhere, "p.json");
        File.WriteAllText(kept, OddEntryTests.Record(Saves.After(30)));
        File.WriteAllText(kept + DataFolder.TemporarySuffix, "{\"cut sh");
        File.CreateSymbolicLink(Record, kept);
        InstalledGame.HandToPlayer([m_Home, m_Elsewhere], unreadable: null);

        Installed.StartAsPlayer(Display, m_Home);
        Display.TakeWindow("Tessalune");
        Poll.Until(() => OddEntryTests.Starts(Data) == 1);
        End();

        Assert.Equal(["p.json"], Entries(m_Elsewhere));
        Assert.Equal(Saves.After(30).ToJson(), ProgressAt(kept));
    }

    /// <summary>
    /// Where HOME is relative and XDG_DATA_HOME unset, the data folder is the account's, never one under the working
    /// folder: for the user nobody, whose home is not there, nothing is saved, and the title says so.
    /// </summary>
    [WindowFact(NeedsAnotherUser = true)]
    public void ARelativeHomeMakesNothingUnderTheWorkingFolder()
    {
        InstalledGame.HandToPlayer([m_Home, m_Elsewhere], unreadable: null);
        Installed.WorkingFolder = m_Elsewhere;

        Installed.StartAsPlayer(Display, m_Home, ("XDG_DATA_HOME", ""), ("HOME", "rel"));
        var window = Display.TakeWindow("Tessalune");
        Poll.Until(() => Display.TitleOf(window) == NothingSaved);
        var errors = End();

        Assert.Empty(Entries(m_Elsewhere));
        Assert.Contains("Saves are off in this run, since the data folder can't be locked: Can't make nonexistent", errors);
    }

    /// <returns>What the game wrote to standard error.</returns>
    private string End()
    {
        Installed.Terminate();
        var (status, errors) = Installed.WaitForExit();
        Assert.True(status == 0, $"Ended with {status}: {errors}");
        return errors;
    }

    /// <summary>The progress in the record at the path, through a link; null while there is none.</summary>
    private static string? ProgressAt(string path) => File.Exists(path)
        ? (string?)System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))?[Varnel.Tessalune.Level.ProgressController.PROGRESS_KEY]
        : null;

    private static List<string> Entries(string folder) =>
        [.. Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal)];
}
