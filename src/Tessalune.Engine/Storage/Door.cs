namespace Varnel.Engine;

/// <summary>
/// How the data folder meets whatever stands at a name: it looks once, through the player's links for a record and never
/// for a name of the game's own, names what it found one <see cref="EntryKind"/>, and <see cref="Rule"/> says what to do:
/// <code>
/// what stands      record              log       temporary   lock, guard      folder
/// nothing          use: none, or made  made      made        made             made
/// a file           use                 use       remove      use              set aside
/// a folder         set aside           leave     set aside   set aside        use
/// pipe, device     set aside           leave     remove      remove           set aside
/// a link           (followed)          leave     remove      remove           set aside
/// broken           set aside the link  leave     leave       leave            leave
/// out of reach     leave               leave     leave       leave            leave
/// </code>
/// Broken is a name that can't ever be reached, or a record's link that loops, leads through a file, to what is no file,
/// or into the data folder, whose files are never a record. Out of reach is what can't be looked at now, or a record's
/// link into a folder that isn't there: it may be sound. A file that the system refuses this user is given back its mode
/// where it is theirs, and opened again; another user's is left. The same rule holds for every set of file calls.
/// </summary>
/// <param name="nowhere">Why there is no folder at all, where there is none: then everything is out of reach.</param>
internal sealed class Door(FileCalls calls, string root, string? nowhere = null)
{
    private const UnixFileMode OwnerMayUse = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    // Another copy holds the guard only while it mends its lock, for far less than a frame.
    private static readonly TimeSpan s_GuardPatience = TimeSpan.FromSeconds(2);

    public FileCalls Calls => calls;

    public static Act Rule(EntryKind kind, Role role) => (kind, role) switch
    {
        (EntryKind.Nothing, _) => Act.Use,
        (EntryKind.Broken, Role.Record) => Act.SetAside,
        (EntryKind.Unreachable or EntryKind.Broken, _) => Act.Leave,
        (EntryKind.Regular, Role.Folder) => Act.SetAside,
        (EntryKind.Regular, Role.Temporary) => Act.Remove,
        (EntryKind.Regular, _) => Act.Use,
        (EntryKind.Folder, Role.Folder) => Act.Use,
        (_, Role.Log) => Act.Leave,
        (_, Role.Record or Role.Folder) => Act.SetAside,

        // A folder may hold the player's files; anything else at a name of the game's own holds nothing of theirs.
        (EntryKind.Folder, _) => Act.SetAside,
        _ => Act.Remove,
    };

    public Found Look(string path, Role role)
    {
        var entry = nowhere is null ? calls.Look(path, followLinks: false) : new Entry(EntryKind.Unreachable, nowhere);
        if (entry.Kind != EntryKind.Link || role is not (Role.Record or Role.Folder))
        {
            return Of(entry, path);
        }

        if (role == Role.Folder)
        {
            return new Found(calls.Look(path, followLinks: true).Kind == EntryKind.Folder ? EntryKind.Folder : EntryKind.Link, path, path);
        }

        var name = FileCalls.NameOf(path);
        if (LinkedTo(path) is not { } target)
        {
            return new Found(EntryKind.Broken, path, path, $"Can't follow {name}: its links loop");
        }

        // A record never shares a file with the game's own: the log, the lock, a temporary, another record.
        if (IsWithinRoot(target))
        {
            return new Found(EntryKind.Broken, path, path, $"Not the player's record: {name}, which leads into the data folder");
        }

        var there = calls.Look(target, followLinks: false);
        return there.Kind switch
        {
            EntryKind.Regular => new Found(EntryKind.Regular, path, target, Mode: there.Mode, IsOwn: there.IsOwn),
            EntryKind.Nothing => NothingYet(path, target, name),
            EntryKind.Unreachable => new Found(EntryKind.Unreachable, path, target, there.Reason),
            _ => new Found(EntryKind.Broken, path, path, $"Not a regular file: {name}, which leads to {target}"),
        };
    }

    /// <summary>
    /// Opens a file, and where the system refuses this user one of their own, gives it back its mode and opens it again.
    /// A lock's file that is gone may be one that another copy replaced a moment ago: it is tried again.
    /// </summary>
    public OpenFile Open(string path, Opening opening)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return calls.Open(path, opening);
            }
            catch (RefusedException) when (attempt < 3 && GiveBackMode(path))
            {
            }
            catch (FileNotFoundException) when (attempt < 3 && opening == Opening.Lock)
            {
            }
        }
    }

    /// <summary>Writes a file whole beside the one it replaces, so that a kill or a power cut at any moment leaves the old text or the new.</summary>
    /// <param name="temporary">Where nothing stands, in the same folder.</param>
    /// <param name="mode">The rights of the file that the new one replaces, which it keeps; null for a new file's.</param>
    public void Write(string temporary, string path, string text, UnixFileMode? mode)
    {
        var isMade = false;
        try
        {
            using (var file = calls.CreateNew(temporary, mode))
            {
                isMade = true;
                RandomAccess.Write(file, System.Text.Encoding.UTF8.GetBytes(text), 0);
                RandomAccess.FlushToDisk(file);
            }

            calls.Rename(temporary, path);
            isMade = false;
            calls.SyncFolder(Path.GetDirectoryName(path) ?? "");
        }
        finally
        {
            try
            {
                if (isMade)
                {
                    calls.Remove(temporary);
                }
            }
            catch (Exception cleanUp) when (cleanUp.IsFileError())
            {
                // The failure that led here is the one to report.
            }
        }
    }

    /// <summary>Where a link at the path leads in the end; null for what is no link, or links that loop.</summary>
    public string? LinkedTo(string path)
    {
        try
        {
            return calls.Look(path, followLinks: false).Kind == EntryKind.Link ? FileCalls.FinalTarget(path) : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>Gives a file of this user's back the right to read and write it, as far as the system tells whose it is.</summary>
    /// <returns>Whether it is such a file and has the right now, which another copy may have given it first.</returns>
    public bool GiveBackMode(string path) =>
        calls.Look(path, followLinks: false) is { Kind: EntryKind.Regular, IsOwn: not false, Mode: { } mode }
        && ((mode & OwnerMayUse) == OwnerMayUse || calls.SetMode(path, mode | OwnerMayUse));

    /// <summary>Does what the rule says to an entry of the game's own that is in the way; false where it is to be left.</summary>
    public bool Clear(Found found, Role role)
    {
        var act = Rule(found.Kind, role);
        if (act == Act.SetAside)
        {
            MoveAside(found.Path);
        }
        else if (act == Act.Remove)
        {
            calls.Remove(found.Path);
        }

        return act != Act.Leave;
    }

    /// <summary>
    /// Holds other copies of the game off the folder while this one mends its lock, waiting a while for one that does so.
    /// A guard that the calls keep in a file of the game's own is met as the lock is.
    /// </summary>
    /// <exception cref="IOException">The guard can't be had, for the reason given.</exception>
    public IDisposable Guard(string folder)
    {
        var file = calls.GuardFile is { } name ? Path.Combine(folder, name) : null;
        for (var waited = System.Diagnostics.Stopwatch.StartNew(); ; Thread.Sleep(5))
        {
            if (file is not null && Look(file, Role.Lock) is var found && Rule(found.Kind, Role.Lock) != Act.Use && !Clear(found, Role.Lock))
            {
                throw new IOException(found.Reason);
            }

            try
            {
                if (calls.TryGuard(folder) is { } guard)
                {
                    return guard;
                }
            }
            catch (UnfitEntryException) when (file is not null)
            {
                // What .NET alone took for a file turned out to be none once opened.
                calls.Remove(file);
                continue;
            }

            if (waited.Elapsed >= s_GuardPatience)
            {
                throw new IOException($"Can't guard {FileCalls.NameOf(folder)}: another copy of the game has been mending its lock for too long");
            }
        }
    }

    /// <summary>Renames an entry to the first free name of "name.damaged", "name.damaged2" and so on, and returns that name.</summary>
    public string MoveAside(string path)
    {
        var folder = Path.GetDirectoryName(path) ?? "";
        var aside = FreeName.First(FileCalls.NameOf(path) + DataFolder.SetAsideSuffix, name => calls.Look(Path.Combine(folder, name), followLinks: false).Kind != EntryKind.Nothing);
        calls.Rename(path, Path.Combine(folder, aside));
        return aside;
    }

    /// <summary>Makes the folder and those above it that are missing, each to last through a power cut.</summary>
    /// <exception cref="IOException">The first entry on the way that is no folder, named, or why one can't be made.</exception>
    public void MakeFolders(string path)
    {
        var entry = path == "" ? new Entry(EntryKind.Folder) : calls.Look(path, followLinks: true);
        if (entry.Kind == EntryKind.Folder)
        {
            return;
        }

        // What can't be looked at may be so for what stands above it, which is the entry to name.
        var parent = Path.GetDirectoryName(path) ?? "";
        if (entry.Kind is EntryKind.Nothing or EntryKind.Broken or EntryKind.Unreachable)
        {
            MakeFolders(parent);
        }

        if (entry.Kind == EntryKind.Nothing)
        {
            calls.MakeFolder(path);
            entry = calls.Look(path, followLinks: true);
        }

        if (entry.Kind != EntryKind.Folder)
        {
            throw new IOException(entry.Reason ?? $"Can't make the folder {FileCalls.NameOf(path)}: something that is not a folder stands there");
        }

        if (parent != "")
        {
            calls.SyncFolder(parent);
        }
    }

    private static Found Of(Entry entry, string path) => new(entry.Kind, path, path, entry.Reason, entry.Mode, entry.IsOwn);
    /// <summary>A record's link to nothing yet: the record is made there if its folder is there; else it is out of reach, as on a drive not mounted.</summary>
    private Found NothingYet(string path, string target, string name)
    {
        var folder = Path.GetDirectoryName(target) ?? "";
        return calls.Look(folder, followLinks: true) switch
        {
            { Kind: EntryKind.Folder } => new Found(EntryKind.Nothing, path, target),
            { Kind: EntryKind.Nothing } => new Found(EntryKind.Unreachable, path, target, $"Can't reach {name}: its link leads into {folder}, which is not there"),
            { Kind: EntryKind.Unreachable, Reason: var reason } => new Found(EntryKind.Unreachable, path, target, reason),
            _ => new Found(EntryKind.Broken, path, path, $"Can't follow {name}: its link leads into {folder}, which is no folder"),
        };
    }

    private bool IsWithinRoot(string target)
    {
        var real = FileCalls.RealPath(Path.GetDirectoryName(target) ?? "");
        var own = FileCalls.RealPath(root);
        return real == own || real.StartsWith(Path.TrimEndingDirectorySeparator(own) + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }
}
