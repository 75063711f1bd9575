using Mono.Unix.Native;
using Varnel.Tessalune.Playtest;

namespace Varnel.Desktop.Tests;

/// <summary>
/// What the data folder does with each kind of entry in each part that a name plays, on real entries, through both sets
/// of file calls: the table is written out here, row by row, and each cell is seen in what the folder then holds.
/// </summary>
public sealed class DoorTableTests : IDisposable
{
    private readonly OddEntries m_Odd = new();
    private readonly string m_Root = Directory.CreateTempSubdirectory("tessalune-door-").FullName;

    /// <summary>What the folder did, as it shows on disk.</summary>
    public enum Done
    {
        /// <summary>Read, written, added to or locked, where it stands; made where nothing stood.</summary>
        Used,

        /// <summary>Nothing was done there, and the operation said why.</summary>
        Left,
        SetAside,
        Removed,
    }

    /// <summary>The entries that the game's own odd ones leave out.</summary>
    public enum Entry
    {
        Nothing,
        File,
        Folder,
        Pipe,
        Socket,
        LinkToAFileOutside,
        LinkToAFolderOutside,
        DanglingLink,
        LinkIntoAMissingFolder,
        LinkToNull,
        LoopingLink,
        LinkIntoTheDataFolder,
    }

    /// <summary>Record, log, temporary, lock, folder.</summary>
    private static readonly Dictionary<Entry, Done[]> s_Table = new()
    {
        [Entry.Nothing] = [Done.Used, Done.Used, Done.Used, Done.Used, Done.Used],
        [Entry.File] = [Done.Used, Done.Used, Done.Removed, Done.Used, Done.SetAside],
        [Entry.Folder] = [Done.SetAside, Done.Left, Done.SetAside, Done.SetAside, Done.Used],
        [Entry.Pipe] = [Done.SetAside, Done.Left, Done.Removed, Done.Removed, Done.SetAside],
        [Entry.Socket] = [Done.SetAside, Done.Left, Done.Removed, Done.Removed, Done.SetAside],
        [Entry.LinkToAFileOutside] = [Done.Used, Done.Left, Done.Removed, Done.Removed, Done.SetAside],
        [Entry.LinkToAFolderOutside] = [Done.SetAside, Done.Left, Done.Removed, Done.Removed, Done.Used],
        [Entry.DanglingLink] = [Done.Used, Done.Left, Done.Removed, Done.Removed, Done.SetAside],
        [Entry.LinkIntoAMissingFolder] = [Done.Left, Done.Left, Done.Removed, Done.Removed, Done.SetAside],
        [Entry.LinkToNull] = [Done.SetAside, Done.Left, Done.Removed, Done.Removed, Done.SetAside],
        [Entry.LoopingLink] = [Done.SetAside, Done.Left, Done.Removed, Done.Removed, Done.SetAside],
        [Entry.LinkIntoTheDataFolder] = [Done.SetAside, Done.Left, Done.Removed, Done.Removed, Done.SetAside],
    };

    public enum Part
    {
        Record,
        Log,
        Temporary,
        Lock,
        Folder,
    }

    /// <summary>Every cell; .NET alone can't open a pipe or a socket without waiting, nor tell a device from a file.</summary>
    public static TheoryData<Entry, Part, DataFolderTests.Calls> Cells
    {
        get
        {
            var cells = new TheoryData<Entry, Part, DataFolderTests.Calls>();
            foreach (var entry in Enum.GetValues<Entry>())
            {
                foreach (var part in Enum.GetValues<Part>())
                {
                    cells.Add(entry, part, DataFolderTests.Calls.OfThisSystem);
                    if (entry is not (Entry.Pipe or Entry.Socket or Entry.LinkToNull))
                    {
                        cells.Add(entry, part, DataFolderTests.Calls.Portable);
                    }
                }
            }

            return cells;
        }
    }

    public void Dispose()
    {
        m_Odd.Dispose();
        Directory.Delete(m_Root, recursive: true);
    }

    [Theory]
    [MemberData(nameof(Cells))]
    public void EachKindOfEntryIsMetInEachPartAsTheTableSays(Entry entry, Part part, DataFolderTests.Calls calls)
    {
        var folder = new DataFolder(m_Root, calls == DataFolderTests.Calls.Portable ? new PortableFileCalls(null) : FileCalls.OfThisSystem);
        var name = part == Part.Temporary ? "y" + DataFolder.TemporarySuffix : "x";
        Lay(entry, PathOf(name));
        var before = TypeAt(PathOf(name));

        var failed = false;
        try
        {
            Act(folder, part);
        }
        catch (IOException)
        {
            failed = true;
        }

        var done = failed ? Done.Left
            : Path.Exists(PathOf(name + DataFolder.SetAsideSuffix)) ? Done.SetAside
            : entry == Entry.Nothing || TypeAt(PathOf(name)) == before ? Done.Used
            : Done.Removed;
        Assert.Equal(s_Table[entry][(int)part], done);
    }

    private static void Act(DataFolder folder, Part part)
    {
        switch (part)
        {
            case Part.Record:
                folder.Save("x", "new");
                break;
            case Part.Log:
                folder.Append("x", "line", 1 << 20);
                break;
            case Part.Temporary:
                folder.Save("y", "new");
                break;
            case Part.Lock:
                using (var held = folder.Lock("x"))
                {
                    Assert.Equal(LockState.Held, held.State);
                }

                break;
            default:
                folder.Within("x").Save("a", "new");
                break;
        }
    }

    private void Lay(Entry entry, string path)
    {
        switch (entry)
        {
            case Entry.Nothing:
                break;
            case Entry.File:
                File.WriteAllText(path, "{}");
                break;
            case Entry.LinkToAFolderOutside:
                File.CreateSymbolicLink(path, m_Odd.Outside);
                break;
            case Entry.LinkIntoAMissingFolder:
                File.CreateSymbolicLink(path, Path.Combine(m_Odd.Outside, "unmounted", "x"));
                break;
            case Entry.LinkIntoTheDataFolder:
                File.WriteAllText(PathOf("log.txt"), "the game's own");
                File.CreateSymbolicLink(path, PathOf("log.txt"));
                break;
            default:
                m_Odd.Make(Enum.Parse<OddEntry>(entry.ToString()), path, 1 << 20);
                break;
        }
    }

    private string PathOf(string name) => Path.Combine(m_Root, name);

    /// <summary>What kind of entry stands at the path, links not followed: a file that a save replaced is the same kind.</summary>
    private static FilePermissions? TypeAt(string path) => Syscall.lstat(path, out var status) == 0 ? status.st_mode & FilePermissions.S_IFMT : null;
}
