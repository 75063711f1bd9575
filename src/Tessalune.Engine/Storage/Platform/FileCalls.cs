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

/// <summary>How a lock came out. <see cref="Held"/> and <see cref="Unsupported"/> leave the caller holding a file.</summary>
internal enum LockState
{
    Held,

    /// <summary>Another process holds it.</summary>
    Taken,

    /// <summary>The file opened, but its file system can't lock at all.</summary>
    Unsupported,

    /// <summary>Something that is not a regular file stands at the name, so it can hold no lock.</summary>
    NotAFile,

    /// <summary>A regular file stands at the name that this user may not open.</summary>
    NoAccess,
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
    /// <summary>The calls of this system; one that the game doesn't know takes what .NET alone offers.</summary>
    public static FileCalls OfThisSystem { get; } = Choose();

    /// <summary>What the log should say of these calls; null when they are all that they should be.</summary>
    public virtual string? Warning => null;

    /// <summary>What stands at the path; links are followed only when asked to.</summary>
    public abstract EntryKind KindOf(string path, bool followLinks);

    /// <summary>When the entry at the path was last written, links followed.</summary>
    public abstract DateTime WrittenAt(string path);

    /// <summary>Which file stands at the path, links not followed; null when nothing does, or the system can't say.</summary>
    public abstract FileIdentity? IdentityOf(string path);

    /// <summary>Opens for reading without waiting, through links; null when nothing is there.</summary>
    /// <exception cref="UnfitEntryException">What stands there is no regular file, or one this user may not read.</exception>
    public abstract OpenFile? OpenToRead(string path);

    /// <summary>Opens a regular file, made if missing, for adding to its end. A link, or anything but a regular file, throws.</summary>
    public abstract OpenFile OpenToAppend(string path);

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
    /// <exception cref="IOException">The lock can't be had, for the reason given.</exception>
    public abstract LockState TryLock(string path, out OpenFile? hold);

    /// <summary>Gives a regular file of this user's, at the path, back the right to read and write it.</summary>
    /// <returns>Whether it was such a file and is now open to this user.</returns>
    public abstract bool GiveBackMode(string path);

    /// <summary>Holds other copies of the game off the folder while this one mends its lock.</summary>
    /// <exception cref="IOException">The guard can't be had, for the reason given.</exception>
    public abstract IDisposable GuardFolder(string folder);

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
        new($"Can't {what} {Path.GetFileName(path)}: {reason}");
}
