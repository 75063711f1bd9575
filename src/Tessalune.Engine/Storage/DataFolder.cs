using System.Runtime.CompilerServices;
using System.Text;

[assembly: InternalsVisibleTo("Tessalune.Desktop.Tests")]

namespace Varnel.Engine;

/// <summary>
/// The one door to a folder that anyone may have filled with anything: every read, save, append, listing, setting aside
/// and lock of the game's files goes through here. Nothing that stands at a name can make it wait, nothing is ever
/// written through a link or into a file that a save did not just make, and nothing is moved but by renaming it.
/// </summary>
public sealed class DataFolder
{
    /// <summary>Names a save's new text beside the old one until it takes the old one's place.</summary>
    public const string TemporarySuffix = ".tmp";

    /// <summary>Names what was set aside, followed by 2, 3 and so on when that name is taken.</summary>
    public const string SetAsideSuffix = ".damaged";

    /// <summary>Names a full log's predecessor.</summary>
    public const string OlderSuffix = ".old";

    // A line that names ten thousand entries would push what led up to it out of the log.
    private const int NamedInALine = 3;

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

    public string Location { get; }

    /// <summary>Why saves are refused, in this folder and every one within it; null while they are allowed.</summary>
    public string? SaveRefusal => m_Permit.Refusal;

    /// <summary>What the log should say of the way this folder reaches the disk; null when all is as it should be.</summary>
    public string? Warning => m_Calls.Warning;

    /// <summary>A folder within this one, under the same rules.</summary>
    public DataFolder Within(string name) => new(PathOf(name), m_Calls, m_Permit, isOwnFolder: true);

    /// <summary>Whether anything at all stands at the name, a link to nothing included.</summary>
    public bool Has(string name) => IsTaken(name);

    /// <summary>The bytes of a regular file of at most <paramref name="maxBytes"/>; null when nothing is there.</summary>
    /// <exception cref="UnfitEntryException">Something else, or a larger file, stands at the name.</exception>
    /// <exception cref="IOException">The file can't be read, for the reason given.</exception>
    public byte[]? Read(string name, int maxBytes)
    {
        if (!IsUsableFolder())
        {
            return null;
        }

        using var file = m_Calls.OpenToRead(PathOf(name));
        if (file is null)
        {
            return null;
        }

        if (file.Kind != EntryKind.Regular)
        {
            throw new UnfitEntryException("Not a regular file: " + name);
        }

        // Read to the end, whatever the length said: a file may grow while it is read, and some announce no length at all.
        var bytes = new byte[(int)Math.Clamp(file.Length, 0, maxBytes) + 1];
        var length = 0;
        while (true)
        {
            if (length == bytes.Length)
            {
                if (length > maxBytes)
                {
                    throw new UnfitEntryException($"Larger than {maxBytes} bytes: {name}");
                }

                Array.Resize(ref bytes, (int)Math.Min(2L * bytes.Length, maxBytes + 1L));
            }

            var read = RandomAccess.Read(file.Handle, bytes.AsSpan(length), length);
            if (read == 0)
            {
                return bytes[..length];
            }

            length += read;
        }
    }

    /// <summary>The text of <see cref="Read"/>, in the encoding that its byte order mark names, else UTF-8.</summary>
    public string? ReadText(string name, int maxBytes)
    {
        if (Read(name, maxBytes) is not { } bytes)
        {
            return null;
        }

        using var reader = new StreamReader(new MemoryStream(bytes), detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Replaces a file so that a kill or a power cut at any moment leaves the old text or the new. The new text goes to a
    /// temporary that is made afresh, after whatever stood at its name is removed, and then takes the file's place.
    /// </summary>
    public void Save(string name, string text)
    {
        AllowChange();
        MakeFolder();
        var (path, temporary) = (PathOf(name), PathOf(name + TemporarySuffix));
        Clear(name + TemporarySuffix);
        var isMade = false;
        try
        {
            using (var file = m_Calls.CreateNew(temporary))
            {
                isMade = true;
                RandomAccess.Write(file, Encoding.UTF8.GetBytes(text), 0);
                RandomAccess.FlushToDisk(file);
            }

            m_Calls.Rename(temporary, path);
            isMade = false;
            m_Calls.SyncFolder(Location);
        }
        finally
        {
            if (isMade)
            {
                Forget(() => m_Calls.Remove(temporary));
            }
        }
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
            RandomAccess.Write(file.Handle, bytes, file.Length);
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

        Say(LogLevel.Warning, "Not a regular file, so not listed", passed);
        return [.. found.OrderByDescending(file => file.Time).Select(file => file.Name)];
    }

    /// <summary>Moves an entry to the first free name of "name.damaged", "name.damaged2" and so on, and returns that name.</summary>
    public string SetAside(string name)
    {
        AllowChange();
        var aside = FreeName.First(name + SetAsideSuffix, IsTaken);
        m_Calls.Rename(PathOf(name), PathOf(aside));
        return aside;
    }

    /// <summary>
    /// Removes what saves that were cut short left: the temporaries of the names that match the pattern. A save makes
    /// regular files only, so anything else of that name is left to the save that needs the name. A run that may not
    /// save leaves them, since they may be another copy's saves under way.
    /// </summary>
    public void RemoveLeftovers(string pattern)
    {
        if (!IsChangeAllowed() || !IsFolder())
        {
            return;
        }

        List<string> removed = [];
        foreach (var path in Directory.GetFileSystemEntries(Location, pattern + TemporarySuffix))
        {
            if (m_Calls.KindOf(path, followLinks: false) == EntryKind.Regular)
            {
                m_Calls.Remove(path);
                removed.Add(Path.GetFileName(path));
            }
        }

        Say(LogLevel.Info, "Removed what an interrupted save left", removed);
    }

    /// <summary>
    /// Locks the folder for this process until the lock is disposed, so that a crash or a kill frees it. A regular file at
    /// the name is never taken from whoever may hold it; anything else there is replaced by one. When the lock can't be
    /// had, saves are refused, and so they are from the moment another copy holds the lock that this one held.
    /// </summary>
    public FolderLock Lock(string name)
    {
        var found = TakeLock(name);
        if (found.State == FolderLockState.Held)
        {
            m_Permit.Held = (this, name, found);
        }

        return found;
    }

    private FolderLock TakeLock(string name)
    {
        var path = PathOf(name);
        try
        {
            MakeFolders(Location);
            var state = m_Calls.TryLock(path, out var hold);

            // The same file, given back its mode, so that a lock that another copy holds on it still counts.
            if (state == LockState.NoAccess && m_Calls.GiveBackMode(path))
            {
                state = m_Calls.TryLock(path, out hold);
            }

            string? notice = null;
            if (state == LockState.NotAFile)
            {
                (state, hold, notice) = Replace(name);
            }

            return state switch
            {
                LockState.Held => new FolderLock(FolderLockState.Held, hold, notice),
                LockState.Taken => Refuse(FolderLockState.Taken, notice, "another copy of the game plays on this data folder"),
                LockState.Unsupported => new FolderLock(
                    FolderLockState.Unsupported, hold, "The data folder's file system can't lock, so a second copy of the game could play on it too."),
                LockState.NoAccess => Refuse(FolderLockState.Unavailable, null, $"Can't lock {name}: this user may not open it"),
                _ => Refuse(FolderLockState.Unavailable, null, $"Can't lock {name}: it is not a regular file"),
            };
        }
        catch (Exception failure) when (failure.IsFileError())
        {
            return Refuse(FolderLockState.Unavailable, null, failure.Message);
        }
    }

    // Another copy that found the same entry may be replacing it; the guard lets one at a time look again.
    private (LockState State, OpenFile? Hold, string? Notice) Replace(string name)
    {
        using var guard = m_Calls.GuardFolder(Location);
        var state = m_Calls.TryLock(PathOf(name), out var hold);
        if (state != LockState.NotAFile)
        {
            return (state, hold, null);
        }

        Clear(name);
        return (m_Calls.TryLock(PathOf(name), out hold), hold, $"Can't lock {name}: it is not a regular file; it was replaced by a new lock file.");
    }

    private FolderLock Refuse(FolderLockState state, string? notice, string reason)
    {
        m_Permit.Refusal = state == FolderLockState.Taken
            ? $"Saves are off in this run, since {reason}."
            : $"Saves are off in this run, since the data folder can't be locked: {reason}";
        return new FolderLock(state, null, notice ?? (state == FolderLockState.Taken ? null : m_Permit.Refusal));
    }

    /// <summary>Throws the reason why this run may not change the folder.</summary>
    private void AllowChange()
    {
        if (!IsChangeAllowed())
        {
            throw new IOException(m_Permit.Refusal);
        }
    }

    /// <summary>
    /// Whether this run may change the folder. A lock file that was removed or replaced under this copy is taken again at
    /// its name first; where another copy took it, this one leaves it the folder from then on.
    /// </summary>
    private bool IsChangeAllowed()
    {
        if (m_Permit.Refusal is null && m_Permit.Held is var (root, name, held) && held.Hold?.Identity is { } identity
            && !Equals(IdentityOrNone(root.PathOf(name)), identity))
        {
            // Taking it again may set aside what stands at its name, which is a change of its own.
            m_Permit.Held = null;
            var again = root.TakeLock(name);
            if (again.State == FolderLockState.Held)
            {
                held.Hold.Dispose();
                held.Hold = again.Hold;
                m_Permit.Held = (root, name, held);
                Log.Warning($"The data folder's {name} was removed or replaced while the game played, so it was made again.");
            }
            else
            {
                again.Dispose();
                m_Permit.Refusal = again.State == FolderLockState.Taken
                    ? $"Saves are off from now on, since the data folder's {name} was replaced while the game played, and another copy of the game holds it."
                    : m_Permit.Refusal;
                Log.Warning(m_Permit.Refusal!);
            }
        }

        return m_Permit.Refusal is null;
    }

    private FileIdentity? IdentityOrNone(string path)
    {
        try
        {
            return m_Calls.IdentityOf(path);
        }
        catch (Exception unreachable) when (unreachable.IsFileError())
        {
            return null;
        }
    }

    private string PathOf(string name) =>
        name is "" or "." or ".." || name.AsSpan().ContainsAny(['/', '\\', '\0'])
            ? throw new ArgumentException("Not a file name: " + name, nameof(name))
            : Path.Combine(Location, name);

    private bool IsTaken(string name) => m_Calls.KindOf(PathOf(name), followLinks: false) != EntryKind.Nothing;

    /// <summary>Removes whatever stands at a name of the game's; a folder is set aside instead.</summary>
    private void Clear(string name)
    {
        switch (m_Calls.KindOf(PathOf(name), followLinks: false))
        {
            case EntryKind.Nothing:
                break;
            case EntryKind.Folder:
                SetAside(name);
                break;
            default:
                m_Calls.Remove(PathOf(name));
                break;
        }
    }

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

    /// <summary>What this folder is, a link to a folder counting as the folder itself.</summary>
    private EntryKind OwnKind()
    {
        var kind = m_Calls.KindOf(Location, followLinks: false);
        try
        {
            return kind == EntryKind.Link && m_Calls.KindOf(Location, followLinks: true) == EntryKind.Folder ? EntryKind.Folder : kind;
        }
        catch (Exception unreachable) when (unreachable.IsFileError())
        {
            return kind;
        }
    }

    /// <summary>Whether this folder is a folder, or nothing yet. A folder within that is anything else holds nothing.</summary>
    private bool IsUsableFolder() => !m_IsOwnFolder || OwnKind() is EntryKind.Folder or EntryKind.Nothing;

    private bool IsFolder() => OwnKind() == EntryKind.Folder;

    private void MakeFolder()
    {
        if (!IsUsableFolder())
        {
            var parent = new DataFolder(Path.GetDirectoryName(Location)!, m_Calls, m_Permit, isOwnFolder: false);
            Log.Warning($"Not a folder, so it is kept as {parent.SetAside(Path.GetFileName(Location))}: {Path.GetFileName(Location)}");
        }

        MakeFolders(Location);
    }

    /// <summary>Makes the folder and those above it that are missing, each to last through a power cut.</summary>
    private void MakeFolders(string path)
    {
        if (m_Calls.KindOf(path, followLinks: true) == EntryKind.Folder)
        {
            return;
        }

        var parent = Path.GetDirectoryName(path);
        if (parent is not null)
        {
            MakeFolders(parent);
        }

        m_Calls.MakeFolder(path);
        if (parent is not null)
        {
            m_Calls.SyncFolder(parent);
        }
    }

    /// <summary>One line for any number of entries: how many, and the first few by name.</summary>
    private static void Say(LogLevel level, string what, List<string> names)
    {
        if (names.Count == 0)
        {
            return;
        }

        names.Sort(StringComparer.Ordinal);
        var first = string.Join(", ", names.Take(NamedInALine));
        var line = names.Count == 1 ? $"{what}: {first}"
            : names.Count <= NamedInALine ? $"{what}: {names.Count} entries, {first}"
            : $"{what}: {names.Count} entries, the first {first}";
        if (level == LogLevel.Info)
        {
            Log.Info(line);
        }
        else
        {
            Log.Warning(line);
        }
    }

    private static void Forget(Action cleanUp)
    {
        try
        {
            cleanUp();
        }
        catch (Exception failure) when (failure.IsFileError())
        {
            // The failure that led here is the one to report.
        }
    }

    /// <summary>Shared by a folder and the folders within it.</summary>
    private sealed class SavePermit
    {
        public string? Refusal { get; set; }

        /// <summary>The lock that this run holds, in the folder that holds it.</summary>
        public (DataFolder Folder, string Name, FolderLock Lock)? Held { get; set; }
    }
}
