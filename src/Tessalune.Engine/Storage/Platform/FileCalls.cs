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

/// <summary>
/// How a lock came out. <see cref="Held"/> and <see cref="Unsupported"/> leave the caller holding a file; an entry that
/// can't be opened as a regular file to lock throws instead.
/// </summary>
internal enum LockState
{
    Held,

    /// <summary>Another process holds it.</summary>
    Taken,

    /// <summary>The file opened, but its file system can't lock at all.</summary>
    Unsupported,
}

/// <summary>A file opened for this process, with its type read from the open file itself.</summary>
internal sealed record OpenFile(SafeFileHandle Handle, EntryKind Kind, long Length) : IDisposable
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

    /// <summary>What stands at the path; links are followed only when asked to.</summary>
    public abstract EntryKind KindOf(string path, bool followLinks);

    /// <summary>Opens for reading without waiting, through links; null when nothing is there.</summary>
    public abstract OpenFile? OpenToRead(string path);

    /// <summary>Opens a regular file, made if missing, for adding to its end. A link, or anything but a regular file, throws.</summary>
    public abstract OpenFile OpenToAppend(string path);

    /// <summary>Makes a new file for writing, where nothing at all stands; never through a link.</summary>
    public abstract SafeFileHandle CreateNew(string path);

    /// <summary>Opens or makes the file at the path and takes an exclusive lock on it without waiting.</summary>
    public abstract LockState TryLock(string path, out IDisposable? hold);

    /// <summary>Holds other copies of the game off the folder while this one mends its lock; null where it can't.</summary>
    public abstract IDisposable? GuardFolder(string folder);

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
                return new PortableFileCalls();
            }
        }

        return new PortableFileCalls();
    }

    /// <summary>The system's reason, in a message that names the entry.</summary>
    protected static IOException Failure(string what, string path, string reason) =>
        new($"Can't {what} {Path.GetFileName(path)}: {reason}");
}
