using System.Runtime.CompilerServices;
using System.Text;

[assembly: InternalsVisibleTo("Tessalune.Desktop.Tests")]

namespace Varnel.Engine;

/// <summary>
/// The one door to a folder that anyone may have filled with anything: what stands at a name decides what is done, by
/// one rule (see <see cref="Door"/>). Nothing there can make it wait, and nothing is moved but by renaming it.
/// </summary>
public sealed class DataFolder
{
    /// <summary>A save's new text, beside the old; what was set aside, then with 2, 3 and so on; a full log's predecessor.</summary>
    public const string TemporarySuffix = ".tmp", SetAsideSuffix = ".damaged", OlderSuffix = ".old";

    // A log's lock, where the portable calls take one, is the process's: a thread that closes the file frees another's.
    private static readonly Lock s_Appending = new();

    private readonly Door m_Door;
    private readonly SavePermit m_Permit;

    // The player may have made the folder itself a link; a folder within it is the game's, and must be one or a link to one.
    private readonly bool m_IsWithin;

    public DataFolder(string location)
        : this(location, FileCalls.OfThisSystem)
    {
    }

    internal DataFolder(string location, FileCalls calls)
        : this(location, new Door(calls, location), new SavePermit(), isWithin: false)
    {
    }

    /// <summary>A folder for a run that has no place to keep anything: it holds nothing, and saves are off.</summary>
    public static DataFolder Nowhere(string reason)
    {
        var folder = new DataFolder("", new Door(FileCalls.OfThisSystem, "", reason), new SavePermit(), isWithin: false);
        folder.TurnSavesOff(reason);
        return folder;
    }

    private DataFolder(string location, Door door, SavePermit permit, bool isWithin) =>
        (Location, m_Door, m_Permit, m_IsWithin) = (location, door, permit, isWithin);

    public string Location { get; }

    /// <summary>Why saves are off for the rest of the run, in this folder and every one within it; null while they are on.</summary>
    public string? SavesOff => m_Permit.SavesOff;

    /// <summary>What the log should say of the way this folder reaches the disk; null when all is as it should be.</summary>
    public string? Caveat => m_Door.Calls.Caveat;

    /// <summary>A folder within this one, under the same rules.</summary>
    public DataFolder Within(string name) => new(PathOf(name), m_Door, m_Permit, isWithin: true);

    /// <summary>Whether anything at all stands at the name, a link to nothing included.</summary>
    public bool Has(string name) => m_Door.Look(PathOf(name), Role.Temporary).Kind != EntryKind.Nothing;

    /// <summary>The bytes of a regular file of at most <paramref name="maxBytes"/>, through links; null when nothing is there.</summary>
    /// <exception cref="UnfitEntryException">Something else, or a larger file, stands at the name.</exception>
    /// <exception cref="UnreadableEntryException">A file that this user may not read, or can't reach now, stands there.</exception>
    /// <exception cref="IOException">The file can't be read, for the reason given.</exception>
    public byte[]? Read(string name, int maxBytes)
    {
        if (m_IsWithin && Door.Rule(m_Door.Look(Location, Role.Folder).Kind, Role.Folder) != Act.Use)
        {
            return null;
        }

        var found = m_Door.Look(PathOf(name), Role.Record);
        switch (Door.Rule(found.Kind, Role.Record))
        {
            case Act.Leave:
                throw new UnreadableEntryException(found.Reason!);
            case Act.SetAside:
                throw new UnfitEntryException(found.Reason ?? "Not a regular file: " + name);
        }

        try
        {
            using var file = found.Kind == EntryKind.Nothing ? null : m_Door.Open(found.Path, Opening.Read);
            return file is null ? null : FileReading.ReadToEnd(file, name, maxBytes);
        }
        catch (Exception missing) when (missing is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (RefusedException)
        {
            throw new UnreadableEntryException("Not readable by this user: " + found.Name);
        }
    }

    /// <summary>The text of <see cref="Read"/>, which must be UTF-8, with or without a byte order mark.</summary>
    /// <exception cref="UnfitEntryException">The bytes are not UTF-8: read otherwise, a save would rewrite them.</exception>
    public string? ReadText(string name, int maxBytes) => Read(name, maxBytes) is { } bytes ? FileReading.Utf8(bytes, name) : null;

    /// <summary>
    /// Replaces a record, so that a kill or a power cut leaves the old text or the new, with one of its mode: behind the
    /// player's link where it leads, and the link stands. What is no record there is set aside first.
    /// </summary>
    public void Save(string name, string text)
    {
        AllowChange();
        MakeFolder();
        var found = m_Door.Look(PathOf(name), Role.Record);
        switch (Door.Rule(found.Kind, Role.Record))
        {
            case Act.Leave:
                throw new IOException(found.Reason);
            case Act.SetAside:
                Log.Warning($"{found.Reason ?? "Not a regular file: " + name}. It is kept as {SetAside(found)}");
                found = m_Door.Look(PathOf(name), Role.Record);
                break;
        }

        var temporary = m_Door.Look(found.Path + TemporarySuffix, Role.Temporary);
        if (temporary.Kind == EntryKind.Regular && LinkedTo(Path.GetDirectoryName(temporary.Path) ?? "").Contains(temporary.Path))
        {
            Log.Warning($"A link leads to {temporary.Name}, so it is kept as {m_Door.MoveAside(temporary.Path)}");
        }
        else if (!m_Door.Clear(temporary, Role.Temporary))
        {
            throw new IOException(temporary.Reason);
        }

        // The player's own record that shut them out was given its mode back to be read; the new one is never shut.
        m_Door.Write(temporary.Path, found.Path, text, found.Kind == EntryKind.Regular ? found.Mode | UnixFileMode.UserRead | UnixFileMode.UserWrite : null);
    }

    /// <summary>Adds a line to a log of this folder; a full one, or one with another name too, becomes "*.old", and a new one starts.</summary>
    public void Append(string name, string line, long capacity)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        using var inTurn = s_Appending.EnterScope();
        var file = OpenLog(name);

        // A file with another name would grow wherever that name is, perhaps outside the folder.
        if (file.Length >= capacity || file.Links > 1)
        {
            file.Dispose();
            StartAfresh(name);
            file = OpenLog(name);
        }

        using (file)
        {
            m_Door.Calls.Append(file, bytes);
        }
    }

    /// <summary>The names of the records that match the pattern, newest first; anything else is left out, and said.</summary>
    public List<string> List(string pattern)
    {
        if (m_Door.Look(Location, Role.Folder).Kind != EntryKind.Folder)
        {
            return [];
        }

        List<(string Name, DateTime Time)> found = [];
        List<string> passed = [];
        foreach (var path in Directory.EnumerateFileSystemEntries(Location, pattern))
        {
            if (m_Door.Look(path, Role.Record) is { Kind: EntryKind.Regular } record)
            {
                found.Add((Path.GetFileName(path), File.GetLastWriteTimeUtc(record.Path)));
            }
            else
            {
                passed.Add(Path.GetFileName(path));
            }
        }

        FileReading.Say(LogLevel.Warning, "Not a regular file, so not listed", passed);
        return [.. found.OrderByDescending(file => file.Time).Select(file => file.Name)];
    }

    /// <summary>Moves a record to the first free "name.damaged", and returns that name; behind the player's link, the file it leads to, whose whole path it returns.</summary>
    public string SetAside(string name)
    {
        AllowChange();
        return SetAside(m_Door.Look(PathOf(name), Role.Record));
    }

    /// <summary>
    /// Removes the temporaries that cut saves left of the records that match the pattern and that <paramref name="isOwnName"/>
    /// tells are the game's, here and beside what the player's links at them lead to; anything else may be another program's.
    /// A run that may not save leaves them, since they may be another copy's saves under way.
    /// </summary>
    public void RemoveLeftovers(string pattern, Func<string, bool> isOwnName)
    {
        if (!m_Permit.MaySave() || m_Door.Look(Location, Role.Folder).Kind != EntryKind.Folder)
        {
            return;
        }

        var temporaries = Directory.GetFileSystemEntries(Location, pattern + TemporarySuffix)
            .Where(path => isOwnName(Path.GetFileName(path)[..^TemporarySuffix.Length]));
        var beside = Directory.GetFileSystemEntries(Location, pattern)
            .Where(path => isOwnName(Path.GetFileName(path)) && m_Door.Calls.Look(path, followLinks: false).Kind == EntryKind.Link)
            .Select(path => m_Door.Look(path, Role.Record))
            .Where(record => record is { IsBehindLink: true, Kind: EntryKind.Regular or EntryKind.Nothing })
            .Select(record => record.Path + TemporarySuffix);

        var found = temporaries.Concat(beside).Select(path => m_Door.Look(path, Role.Temporary)).Where(found => found.Kind == EntryKind.Regular).ToList();
        var linked = found.Select(temporary => Path.GetDirectoryName(temporary.Path) ?? "").Distinct().SelectMany(LinkedTo).ToHashSet();
        var removed = found.Where(temporary => !linked.Contains(temporary.Path)).ToList();
        removed.ForEach(found => m_Door.Calls.Remove(found.Path));
        FileReading.Say(LogLevel.Info, "Removed what an interrupted save left", [.. removed.Select(found => found.Name)]);
    }

    /// <summary>Locks the folder for this run, by what stands at the name (see <see cref="FolderLock"/>).</summary>
    public FolderLock Lock(string name)
    {
        try
        {
            m_Door.MakeFolders(Location);
            return FolderLock.Take(m_Door, PathOf(name), m_Permit, unmade: null);
        }
        catch (Exception failure) when (failure.IsFileError())
        {
            return FolderLock.Take(m_Door, PathOf(name), m_Permit, failure.Message);
        }
    }

    /// <summary>As when a record can't be read and must not be replaced.</summary>
    internal void TurnSavesOff(string reason) => m_Permit.TurnOff(reason);

    /// <summary>Whether the text names an entry of a folder, on every system, rather than a path or nothing.</summary>
    public static bool IsName(string name) => name is not ("" or "." or "..") && !name.AsSpan().ContainsAny(['/', '\\', '\0']);

    private string PathOf(string name) =>
        IsName(name) ? Path.Combine(Location, name) : throw new ArgumentException("Not a file name: " + name, nameof(name));

    // A file that a link beside it leads to holds what the player put there, whatever its name.
    private IEnumerable<string?> LinkedTo(string folder) => Directory.GetFileSystemEntries(folder).Select(m_Door.LinkedTo);

    private void AllowChange()
    {
        if (!m_Permit.MaySave())
        {
            throw new SavesOffException(m_Permit.SavesOff!);
        }
    }

    // Where .NET alone could take a device for a file, what the player's link leads to is never moved: the link is.
    private string SetAside(Found found) => found is { Kind: EntryKind.Regular, IsBehindLink: true } && m_Door.Calls.TellsDevicesFromFiles
        ? Path.Combine(Path.GetDirectoryName(found.Path) ?? "", m_Door.MoveAside(found.Path))
        : m_Door.MoveAside(found.At);

    private OpenFile OpenLog(string name)
    {
        var found = m_Door.Look(PathOf(name), Role.Log);
        if (Door.Rule(found.Kind, Role.Log) == Act.Leave)
        {
            throw new IOException(found.Reason ?? $"Can't write {name}: it is not a regular file");
        }

        var file = m_Door.Open(found.Path, Opening.Append);
        if (file.Kind != EntryKind.Regular)
        {
            file.Dispose();
            throw new IOException($"Can't write {name}: it is not a regular file");
        }

        return file;
    }

    private void StartAfresh(string name)
    {
        try
        {
            m_Door.Calls.Rename(PathOf(name), PathOf(name + OlderSuffix));
        }
        catch (Exception blocked) when (blocked.IsFileError())
        {
            // A folder stands at the older name: the full file goes, so that the log stays within its size.
            m_Door.Calls.Remove(PathOf(name));
        }
    }

    private void MakeFolder()
    {
        if (m_IsWithin && m_Door.Look(Location, Role.Folder) is var found && Door.Rule(found.Kind, Role.Folder) == Act.SetAside)
        {
            Log.Warning($"Not a folder, so it is kept as {m_Door.MoveAside(Location)}: {found.Name}");
        }

        m_Door.MakeFolders(Location);
    }
}
