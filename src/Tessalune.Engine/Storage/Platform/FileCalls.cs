using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Varnel.Engine;

/// <summary>What stands at a name, as the entry itself says, links not followed.</summary>
internal enum EntryKind
{
    Nothing,
    Regular,
    Folder,
    Link,

    /// <summary>A pipe, a socket or a device: opening one may wait for good, and reading one may never end.</summary>
    Other,
}

/// <summary>Which file an entry is, so that a file that took its name's place can be told from it.</summary>
internal readonly record struct FileIdentity(ulong Device, ulong Inode);

/// <summary>A file opened for this process, with its type read from the open file itself.</summary>
/// <param name="Links">How many names the file has; null where the system can't say.</param>
/// <param name="Identity">Null where the system can't say.</param>
internal sealed record OpenFile(SafeFileHandle Handle, EntryKind Kind, long Length, long? Links = null, FileIdentity? Identity = null)
    : IDisposable
{
    public void Dispose() => Handle.Dispose();
}

/// <summary>
/// The few calls whose safe form differs between systems. A failed call throws an <see cref="IOException"/> that names
/// the entry and the system's reason; only a name with nothing behind it is "nothing there".
/// </summary>
internal abstract class FileCalls
{
    /// <summary>The rights that the owner of a file of the game's needs to read and write it.</summary>
    protected const UnixFileMode OwnerMayUse = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    // Another copy holds the guard only while it replaces an odd lock, for far less than a frame.
    private static readonly TimeSpan s_GuardPatience = TimeSpan.FromSeconds(2);

    /// <summary>The calls of this system; one that the game doesn't know takes what .NET alone offers.</summary>
    public static FileCalls OfThisSystem { get; } = Choose();

    /// <summary>What the log should say of these calls; null when they are all that they should be.</summary>
    public virtual string? Warning => null;

    /// <summary>Whether these calls tell a device from a regular file, which they must before they move what a link leads to.</summary>
    public virtual bool TellsDevicesFromFiles => true;

    /// <summary>What stands at the path; links are followed only when asked to.</summary>
    public abstract EntryKind KindOf(string path, bool followLinks);

    /// <summary>When the entry at the path was last written, links followed.</summary>
    public abstract DateTime WrittenAt(string path);

    /// <summary>Which file stands at the path, links not followed; null when nothing does, or the system can't say.</summary>
    public abstract FileIdentity? IdentityOf(string path);

    /// <summary>Opens for reading without waiting, through links; null when nothing is there.</summary>
    /// <exception cref="UnfitEntryException">What stands there is no regular file.</exception>
    /// <exception cref="UnreadableEntryException">It is a regular file that this user may not read.</exception>
    public abstract OpenFile? OpenToRead(string path);

    /// <summary>Opens a regular file, made if missing, for adding to its end. A link, or anything but a regular file, throws.</summary>
    public abstract OpenFile OpenToAppend(string path);

    /// <summary>Adds bytes to the end of a file that <see cref="OpenToAppend"/> opened, after what any other writer added.</summary>
    public virtual void Append(OpenFile file, byte[] bytes) => RandomAccess.Write(file.Handle, bytes, file.Length);

    /// <summary>Makes a new file for writing, where nothing at all stands; never through a link.</summary>
    public abstract SafeFileHandle CreateNew(string path);

    /// <summary>Gives an entry another name, replacing a file at that name, and never copies.</summary>
    public abstract void Rename(string from, string to);

    /// <summary>Removes an entry that is not a folder; a link goes, not what it leads to.</summary>
    public abstract void Remove(string path);

    /// <summary>
    /// Makes one folder, whose parent is there, for this user alone, as the player's own data ought to be; one that is there
    /// already is no failure, and keeps its mode.
    /// </summary>
    public abstract void MakeFolder(string path);

    /// <summary>Makes the changes to a folder's names last through a power cut, where the system can.</summary>
    public abstract void SyncFolder(string folder);

    /// <summary>Opens or makes the file at the path and takes an exclusive lock on it without waiting.</summary>
    /// <returns>Any state but <see cref="LockState.Unavailable"/>; held and unsupported leave the caller holding the file.</returns>
    /// <exception cref="IOException">The lock can't be had, for the reason given.</exception>
    public abstract LockState TryLock(string path, out OpenFile? hold);

    /// <summary>Gives a regular file of this user's, at the path, back the right to read and write it.</summary>
    /// <returns>Whether it is such a file and has the right now, which another copy may have given it first.</returns>
    public bool GiveBackMode(string path) =>
        OwnModeOf(path) is { } mode && ((mode & OwnerMayUse) == OwnerMayUse || SetMode(path, mode | OwnerMayUse));

    /// <summary>
    /// Holds other copies of the game off the folder while this one mends its lock, waiting a while for one that does so.
    /// </summary>
    /// <exception cref="IOException">The guard can't be had, for the reason given.</exception>
    public IDisposable GuardFolder(string folder)
    {
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(5))
        {
            if (TryGuard(folder) is { } guard)
            {
                return guard;
            }

            if (waited.Elapsed >= s_GuardPatience)
            {
                throw Failure("guard", folder, "another copy of the game has been mending its lock for too long");
            }
        }
    }

    /// <summary>Where a link at the path leads in the end, whether anything stands there or not; the path itself if no link.</summary>
    /// <exception cref="IOException">The links loop.</exception>
    public static string FinalTarget(string path) => new FileInfo(path).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;

    /// <summary>What a folder is, a link to a folder counting as the folder itself.</summary>
    public EntryKind FolderKindOf(string path)
    {
        var kind = KindOf(path, followLinks: false);
        try
        {
            return kind == EntryKind.Link && KindOf(path, followLinks: true) == EntryKind.Folder ? EntryKind.Folder : kind;
        }
        catch (Exception unreachable) when (unreachable.IsFileError())
        {
            return kind;
        }
    }

    /// <summary>Makes the folder and those above it that are missing, each to last through a power cut.</summary>
    /// <exception cref="IOException">Something that is not a folder stands at one of their names, or one can't be made.</exception>
    public void MakeFolders(string path)
    {
        if (path == "" || KindOf(path, followLinks: true) == EntryKind.Folder)
        {
            return;
        }

        var parent = Path.GetDirectoryName(path) ?? "";
        MakeFolders(parent);
        MakeFolder(path);

        // The system's "it exists" may be said of a file there: what stands there decides.
        if (KindOf(path, followLinks: true) != EntryKind.Folder)
        {
            throw Failure("make the folder", path, "something that is not a folder stands there");
        }

        if (parent != "")
        {
            SyncFolder(parent);
        }
    }

    /// <summary>Removes whatever stands at a name of the game's own; a folder, which may hold the player's files, is set aside.</summary>
    public void Clear(string path)
    {
        switch (KindOf(path, followLinks: false))
        {
            case EntryKind.Nothing:
                break;
            case EntryKind.Folder:
                MoveAside(path);
                break;
            default:
                Remove(path);
                break;
        }
    }

    /// <summary>Renames an entry to the first free name of "name.damaged", "name.damaged2" and so on, and returns that name.</summary>
    public string MoveAside(string path)
    {
        var folder = Path.GetDirectoryName(path) ?? "";
        var aside = FreeName.First(Path.GetFileName(path) + DataFolder.SetAsideSuffix, name => KindOf(Path.Combine(folder, name), followLinks: false) != EntryKind.Nothing);
        Rename(path, Path.Combine(folder, aside));
        return aside;
    }

    /// <summary>
    /// Sets a record aside as <see cref="MoveAside"/> does. A link that leads to a regular file is the player's way of keeping
    /// the record elsewhere, so that file is moved beside itself and its whole path returned; any other link is unfit itself,
    /// and so is every link where a device could pass for a file.
    /// </summary>
    public string MoveRecordAside(string path)
    {
        var record = path;
        try
        {
            if (TellsDevicesFromFiles && KindOf(path, followLinks: false) == EntryKind.Link && FinalTarget(path) is var target
                && KindOf(target, followLinks: false) == EntryKind.Regular)
            {
                record = target;
            }
        }
        catch (IOException)
        {
            // The links loop, or go through a file.
        }

        return record == path ? MoveAside(path) : Path.Combine(Path.GetDirectoryName(record) ?? "", MoveAside(record));
    }

    /// <summary>The folder's guard, held; null while another copy holds it.</summary>
    /// <exception cref="IOException">The guard can't be had, for the reason given.</exception>
    protected abstract IDisposable? TryGuard(string folder);

    /// <summary>The rights of a regular file of this user's at the path, links not followed; null for anything else.</summary>
    protected abstract UnixFileMode? OwnModeOf(string path);

    /// <returns>Whether the file has the rights now.</returns>
    protected abstract bool SetMode(string path, UnixFileMode mode);

    /// <summary>
    /// Opens a lock file for writing, since a network file system locks only what is open for it, else for reading where
    /// writing alone is refused: a read-only file, file system or attribute. A read-only file locks all the same.
    /// </summary>
    protected static TOpened OpenWritingElseReading<TOpened>(Func<bool, TOpened> open, Func<TOpened, bool> isWritingRefused)
    {
        var opened = open(true);
        return isWritingRefused(opened) ? open(false) : opened;
    }

    /// <returns>0, or the system's number for why the exclusive lock was not taken at once.</returns>
    protected static int LockAtOnce(SafeFileHandle file) =>
        FileLock((int)file.DangerousGetHandle(), Exclusive | AtOnce) == 0 ? 0 : Marshal.GetLastPInvokeError();

    // The binding's native part is built for each system's usual C library; where it doesn't load, .NET alone serves.
    private static FileCalls Choose()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
        {
            try
            {
                return UnixFileCalls.Load();
            }
            catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
            {
                return new PortableFileCalls(
                    $"The install is broken: the file binding's native part doesn't load ({missing.GetType().Name}), so a pipe or a socket in the data folder may hold the game up. Install the game again.");
            }
        }

        return new PortableFileCalls(null);
    }

    /// <summary>The system's reason, in a message that names the entry.</summary>
    protected static IOException Failure(string what, string path, string reason) =>
        new($"Can't {what} {NameOf(path)}: {reason}");

    /// <summary>The entry's own name; the path where it has none, as the root has not.</summary>
    protected static string NameOf(string path) => Path.GetFileName(Path.TrimEndingDirectorySeparator(path)) is { Length: > 0 } name ? name : path;

    // flock's operations are numbered alike on every system that has it.
    private const int Exclusive = 2, AtOnce = 4;

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int FileLock(int descriptor, int operation);
}
