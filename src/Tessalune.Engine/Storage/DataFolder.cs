using System.Runtime.CompilerServices;
using System.Text;

[assembly: InternalsVisibleTo("Tessalune.Desktop.Tests")]

namespace Varnel.Engine;

/// <summary>
/// The one door to a folder that anyone may have filled with anything: every read, save, append, listing, setting aside
/// and lock of the game's files goes through here. Nothing that stands at a name can make it wait, and nothing is moved
/// but by renaming it. A record that the player linked elsewhere is read and saved there; the game's own files, its
/// logs, its lock and its temporaries, are never reached through a link.
/// </summary>
public sealed class DataFolder
{
    /// <summary>Names a save's new text beside the old one until it takes the old one's place.</summary>
    public const string TemporarySuffix = ".tmp";

    /// <summary>Names what was set aside, followed by 2, 3 and so on when that name is taken.</summary>
    public const string SetAsideSuffix = ".damaged";

    /// <summary>Names a full log's predecessor.</summary>
    public const string OlderSuffix = ".old";

    private readonly FileCalls m_Calls;
    private readonly SavePermit m_Permit;

    // The player may have made the folder itself a link; a folder within it is the game's, and must be one or a link to one.
    private readonly bool m_IsOwnFolder;

    public DataFolder(string location)
        : this(location, FileCalls.OfThisSystem)
    {
    }

    internal DataFolder(string location, FileCalls calls)
        : this(location, calls, new SavePermit(), isOwnFolder: false)
    {
    }

    private DataFolder(string location, FileCalls calls, SavePermit permit, bool isOwnFolder) =>
        (Location, m_Calls, m_Permit, m_IsOwnFolder) = (location, calls, permit, isOwnFolder);

    /// <summary>Told why, from the moment saves stop reaching the disk; told null once a save reaches it again.</summary>
    public event Action<string?>? SavingChanged
    {
        add => m_Permit.SavingChanged += value;
        remove => m_Permit.SavingChanged -= value;
    }

    public string Location { get; }

    /// <summary>Why saves are refused for the rest of the run, in this folder and every one within it; null while they are allowed.</summary>
    public string? SaveRefusal => m_Permit.Refusal;

    /// <summary>Why saves don't reach the disk now: the refusal, or why the last save failed; null while they do.</summary>
    public string? NotSaving => m_Permit.NotSaving;

    /// <summary>What the log should say of the way this folder reaches the disk; null when all is as it should be.</summary>
    public string? Warning => m_Calls.Warning;

    /// <summary>A folder within this one, under the same rules.</summary>
    public DataFolder Within(string name) => new(PathOf(name), m_Calls, m_Permit, isOwnFolder: true);

    /// <summary>Whether anything at all stands at the name, a link to nothing included.</summary>
    public bool Has(string name) => IsTaken(name);

    /// <summary>The bytes of a regular file of at most <paramref name="maxBytes"/>, through links; null when nothing is there.</summary>
    /// <exception cref="UnfitEntryException">Something else, or a larger file, stands at the name.</exception>
    /// <exception cref="UnreadableEntryException">A file of another user's that this one may not read stands there.</exception>
    /// <exception cref="IOException">The file can't be read, for the reason given.</exception>
    public byte[]? Read(string name, int maxBytes)
    {
        if (!IsUsableFolder())
        {
            return null;
        }

        OpenFile? file;
        try
        {
            file = m_Calls.OpenToRead(PathOf(name));
        }
        catch (UnreadableEntryException) when (m_Calls.GiveBackMode(FileCalls.FinalTarget(PathOf(name))))
        {
            // The player's own file, of a mode that shuts them out: it is theirs all the same.
            file = m_Calls.OpenToRead(PathOf(name));
        }

        using (file)
        {
            return file is null ? null : FileReading.ReadToEnd(file, name, maxBytes);
        }
    }

    /// <summary>The text of <see cref="Read"/>, which must be UTF-8, with or without a byte order mark.</summary>
    /// <exception cref="UnfitEntryException">The bytes are not UTF-8: read otherwise, a save would rewrite them.</exception>
    public string? ReadText(string name, int maxBytes)
    {
        if (Read(name, maxBytes) is not { } bytes)
        {
            return null;
        }

        return FileReading.Utf8(bytes, name);
    }

    /// <summary>
    /// Replaces a file so that a kill or a power cut at any moment leaves the old text or the new. The new text goes to a
    /// temporary that is made afresh and then takes the file's place. Where the player linked the name elsewhere, the
    /// save goes where the link leads, and the link stands.
    /// </summary>
    public void Save(string name, string text)
    {
        AllowChange();
        try
        {
            MakeFolder();
            var path = PathOf(name);
            if (m_Calls.KindOf(path, followLinks: false) == EntryKind.Link)
            {
                new Saving(m_Calls).ThroughLink(name, FileCalls.FinalTarget(path), text);
            }
            else
            {
                m_Calls.Clear(path + TemporarySuffix);
                new Saving(m_Calls).Write(path + TemporarySuffix, path, text);
            }
        }
        catch (Exception failure) when (failure.IsFileError())
        {
            m_Permit.Failed(failure.Message);
            throw;
        }

        m_Permit.Succeeded();
    }

    /// <summary>
    /// Adds a line to a regular file of this folder, made if missing. Once the file holds <paramref name="capacity"/> bytes,
    /// it becomes "*.old", in place of the one before, and a new file starts; so does a file that has another name too.
    /// </summary>
    public void Append(string name, string line, long capacity)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        var file = m_Calls.OpenToAppend(PathOf(name));

        // A file with another name would grow wherever that name is, perhaps outside the folder.
        if (file.Length >= capacity || file.Links > 1)
        {
            file.Dispose();
            StartAfresh(name);
            file = m_Calls.OpenToAppend(PathOf(name));
        }

        using (file)
        {
            m_Calls.Append(file, bytes);
        }
    }

    /// <summary>The names of the regular files that match the pattern, newest first; anything else is left out, and said.</summary>
    public List<string> List(string pattern)
    {
        if (!IsFolder())
        {
            return [];
        }

        List<(string Name, DateTime Time)> found = [];
        List<string> passed = [];
        foreach (var path in Directory.EnumerateFileSystemEntries(Location, pattern))
        {
            var name = Path.GetFileName(path);
            try
            {
                if (m_Calls.KindOf(path, followLinks: true) == EntryKind.Regular)
                {
                    found.Add((name, m_Calls.WrittenAt(path)));
                    continue;
                }
            }
            catch (Exception unreachable) when (unreachable.IsFileError())
            {
                // A looping link, or one through a file: it is passed over like any other entry that holds no file.
            }

            passed.Add(name);
        }

        FileReading.Say(LogLevel.Warning, "Not a regular file, so not listed", passed);
        return [.. found.OrderByDescending(file => file.Time).Select(file => file.Name)];
    }

    /// <summary>
    /// Moves an entry to the first free name of "name.damaged", "name.damaged2" and so on, and returns that name. Behind the
    /// player's link, the file it leads to is moved beside itself, and its whole path is returned: the link stands.
    /// </summary>
    public string SetAside(string name)
    {
        AllowChange();
        return m_Calls.MoveRecordAside(PathOf(name));
    }

    /// <summary>
    /// Removes what saves that were cut short left: the regular temporaries of the records whose names the game gave,
    /// which <paramref name="isOwnName"/> tells among those that match the pattern. Anything else is left as it is, for it
    /// may be another program's. A run that may not save leaves them, since they may be another copy's saves under way.
    /// </summary>
    public void RemoveLeftovers(string pattern, Func<string, bool> isOwnName)
    {
        if (!IsChangeAllowed() || !IsFolder())
        {
            return;
        }

        List<string> removed = [];
        foreach (var path in Directory.GetFileSystemEntries(Location, pattern + TemporarySuffix))
        {
            if (isOwnName(Path.GetFileName(path)[..^TemporarySuffix.Length]) && m_Calls.KindOf(path, followLinks: false) == EntryKind.Regular)
            {
                m_Calls.Remove(path);
                removed.Add(Path.GetFileName(path));
            }
        }

        FileReading.Say(LogLevel.Info, "Removed what an interrupted save left", removed);
    }

    /// <summary>
    /// Locks the folder for this process until the lock is disposed, so that a crash or a kill frees it. A regular file at
    /// the name is never taken from whoever may hold it; anything else there is replaced by one. When the lock can't be
    /// had, saves are refused, and so they are from the moment another copy made a lock file of its own at the name.
    /// </summary>
    public FolderLock Lock(string name)
    {
        try
        {
            m_Calls.MakeFolders(Location);
        }
        catch (Exception failure) when (failure.IsFileError())
        {
            m_Permit.Refuse(SavePermit.Unlockable(failure.Message));
            return new FolderLock(LockState.Unavailable, m_Permit.Refusal, m_Permit);
        }

        return m_Permit.Lock(m_Calls, Location, name);
    }

    /// <summary>Turns saves off for the rest of the run, as when a record can't be read and must not be replaced.</summary>
    internal void RefuseSaves(string reason) => m_Permit.Refuse(reason);

    /// <summary>Throws the reason why this run may not change the folder.</summary>
    private void AllowChange()
    {
        if (!IsChangeAllowed())
        {
            throw new IOException(m_Permit.Refusal);
        }
    }

    private bool IsChangeAllowed() => m_Permit.IsChangeAllowed();

    /// <summary>Whether the text names an entry of a folder, on every system, rather than a path or nothing.</summary>
    public static bool IsName(string name) => name is not ("" or "." or "..") && !name.AsSpan().ContainsAny(['/', '\\', '\0']);

    private string PathOf(string name) =>
        IsName(name) ? Path.Combine(Location, name) : throw new ArgumentException("Not a file name: " + name, nameof(name));

    private bool IsTaken(string name) => m_Calls.KindOf(PathOf(name), followLinks: false) != EntryKind.Nothing;

    private void StartAfresh(string name)
    {
        try
        {
            m_Calls.Rename(PathOf(name), PathOf(name + OlderSuffix));
        }
        catch (Exception blocked) when (blocked.IsFileError())
        {
            // A folder stands at the older name: the full file goes, so that the log stays within its size.
            m_Calls.Remove(PathOf(name));
        }
    }

    /// <summary>Whether this folder is a folder, or nothing yet. A folder within that is anything else holds nothing.</summary>
    private bool IsUsableFolder() => !m_IsOwnFolder || m_Calls.FolderKindOf(Location) is EntryKind.Folder or EntryKind.Nothing;

    private bool IsFolder() => m_Calls.FolderKindOf(Location) == EntryKind.Folder;

    private void MakeFolder()
    {
        if (!IsUsableFolder())
        {
            Log.Warning($"Not a folder, so it is kept as {m_Calls.MoveAside(Location)}: {Path.GetFileName(Location)}");
        }

        m_Calls.MakeFolders(Location);
    }
}
