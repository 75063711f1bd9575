using System.Text;

namespace Varnel.Engine;

/// <summary>
/// The one door to a folder that anyone may have filled with anything: every read, save, append, listing, setting aside
/// and lock of the game's files goes through here. Nothing that stands at a name can make it wait, and nothing is ever
/// written through a link or into a file that a save did not just make.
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

    // The player may have made the folder itself a link; a folder within it is the game's, and must be one.
    private readonly bool m_IsOwnFolder;

    public DataFolder(string location)
        : this(location, FileCalls.OfThisSystem, new SavePermit(), isOwnFolder: false)
    {
    }

    private DataFolder(string location, FileCalls calls, SavePermit permit, bool isOwnFolder) =>
        (Location, m_Calls, m_Permit, m_IsOwnFolder) = (location, calls, permit, isOwnFolder);

    public string Location { get; }

    /// <summary>Why saves are refused, in this folder and every one within it; null while they are allowed.</summary>
    public string? SaveRefusal => m_Permit.Refusal;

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
            throw new UnfitEntryException("Not a regular file: " + PathOf(name));
        }

        // The length may change while it is read, so the cap holds for what is read, not for what was announced.
        var bytes = new byte[(int)Math.Min(file.Length, maxBytes) + 1];
        var length = 0;
        for (int read; length < bytes.Length && (read = RandomAccess.Read(file.Handle, bytes.AsSpan(length), length)) > 0;)
        {
            length += read;
        }

        return length > maxBytes ? throw new UnfitEntryException($"Larger than {maxBytes} bytes: {PathOf(name)}") : bytes[..length];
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
    /// Replaces a file so that a kill at any moment leaves the old text or the new. The new text goes to a temporary that
    /// is made afresh, after whatever stood at its name is removed, and then takes the file's place.
    /// </summary>
    public void Save(string name, string text)
    {
        if (m_Permit.Refusal is { } refusal)
        {
            throw new IOException(refusal);
        }

        MakeFolder();
        var (path, temporary) = (PathOf(name), name + TemporarySuffix);
        Clear(temporary);
        var isMade = false;
        try
        {
            using (var file = m_Calls.CreateNew(PathOf(temporary)))
            {
                isMade = true;
                RandomAccess.Write(file, Encoding.UTF8.GetBytes(text), 0);
                RandomAccess.FlushToDisk(file);
            }

            File.Move(PathOf(temporary), path, overwrite: true);
            isMade = false;
        }
        finally
        {
            if (isMade)
            {
                File.Delete(PathOf(temporary));
            }
        }
    }

    /// <summary>
    /// Adds a line to a regular file of this folder, made if missing. Once the file holds <paramref name="capacity"/> bytes,
    /// it becomes "*.old", in place of the one before, and a new file starts.
    /// </summary>
    public void Append(string name, string line, long capacity)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        var file = m_Calls.OpenToAppend(PathOf(name));
        if (file.Length >= capacity)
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
        if (!IsUsableFolder() || !Directory.Exists(Location))
        {
            return [];
        }

        List<(string Name, DateTime Time)> found = [];
        foreach (var entry in new DirectoryInfo(Location).EnumerateFileSystemInfos(pattern))
        {
            if (m_Calls.KindOf(entry.FullName, followLinks: true) == EntryKind.Regular)
            {
                found.Add((entry.Name, entry.LastWriteTimeUtc));
            }
            else
            {
                Log.Warning("Not a regular file, so not listed: " + entry.Name);
            }
        }

        return [.. found.OrderByDescending(file => file.Time).Select(file => file.Name)];
    }

    /// <summary>Moves an entry to the first free name of "name.damaged", "name.damaged2" and so on, and returns that name.</summary>
    public string SetAside(string name)
    {
        var aside = FreeName.First(name + SetAsideSuffix, IsTaken);
        if (m_Calls.KindOf(PathOf(name), followLinks: false) == EntryKind.Folder)
        {
            Directory.Move(PathOf(name), PathOf(aside));
        }
        else
        {
            File.Move(PathOf(name), PathOf(aside), overwrite: false);
        }

        return aside;
    }

    /// <summary>
    /// Removes what saves that were cut short left: the temporaries of the names that match the pattern. A save makes
    /// regular files only, so anything else of that name is left to the save that needs the name.
    /// </summary>
    public void RemoveLeftovers(string pattern)
    {
        if (!IsUsableFolder() || !Directory.Exists(Location))
        {
            return;
        }

        foreach (var entry in Directory.GetFileSystemEntries(Location, pattern + TemporarySuffix))
        {
            if (m_Calls.KindOf(entry, followLinks: false) == EntryKind.Regular)
            {
                File.Delete(entry);
                Log.Info("Removed what an interrupted save left: " + Path.GetFileName(entry));
            }
        }
    }

    /// <summary>
    /// Locks the folder for this process until the lock is disposed, so that a crash or a kill frees it. An entry at the
    /// name that is not a regular file that can be locked is replaced by one. When the lock can't be had, saves are refused.
    /// </summary>
    public FolderLock Lock(string name)
    {
        try
        {
            Directory.CreateDirectory(Location);
            return TryLock(name, notice: null);
        }
        catch (Exception odd) when (odd.IsFileError())
        {
            // Another copy that found the same entry may be replacing it; the guard lets one at a time look again.
            using var guard = m_Calls.GuardFolder(Location);
            try
            {
                return TryLock(name, notice: null);
            }
            catch (Exception again) when (again.IsFileError())
            {
                return Replace(name, again.Message);
            }
        }
    }

    private FolderLock Replace(string name, string reason)
    {
        try
        {
            Clear(name);
            return TryLock(name, $"{reason}; it was replaced by a new lock file.");
        }
        catch (Exception failure) when (failure.IsFileError())
        {
            m_Permit.Refusal = $"Saves are off in this run, since the data folder can't be locked: {failure.Message}";
            return new FolderLock(FolderLockState.Unavailable, null, m_Permit.Refusal);
        }
    }

    private FolderLock TryLock(string name, string? notice) => m_Calls.TryLock(PathOf(name), out var hold) switch
    {
        LockState.Held => new FolderLock(FolderLockState.Held, hold, notice),
        LockState.Taken => new FolderLock(FolderLockState.Taken, null, notice),
        _ => new FolderLock(
            FolderLockState.Unsupported, hold, "The data folder's file system can't lock, so a second copy of the game could play on it too."),
    };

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
                File.Delete(PathOf(name));
                break;
        }
    }

    private void StartAfresh(string name)
    {
        try
        {
            File.Move(PathOf(name), PathOf(name + OlderSuffix), overwrite: true);
        }
        catch (Exception blocked) when (blocked.IsFileError())
        {
            // A folder stands at the older name: the full file goes, so that the log stays within its size.
            File.Delete(PathOf(name));
        }
    }

    /// <summary>Whether this folder is a folder, or nothing yet. A folder within that is anything else holds nothing.</summary>
    private bool IsUsableFolder() =>
        !m_IsOwnFolder || m_Calls.KindOf(Location, followLinks: false) is EntryKind.Folder or EntryKind.Nothing;

    private void MakeFolder()
    {
        if (!IsUsableFolder())
        {
            var parent = new DataFolder(Path.GetDirectoryName(Location)!, m_Calls, m_Permit, isOwnFolder: false);
            Log.Warning($"Not a folder, so it is kept as {parent.SetAside(Path.GetFileName(Location))}: {Path.GetFileName(Location)}");
        }

        Directory.CreateDirectory(Location);
    }

    /// <summary>Shared by a folder and the folders within it.</summary>
    private sealed class SavePermit
    {
        public string? Refusal { get; set; }
    }
}
