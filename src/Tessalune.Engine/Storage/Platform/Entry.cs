using Microsoft.Win32.SafeHandles;

namespace Varnel.Engine;

/// <summary>What stands at a name, as the entry itself says.</summary>
internal enum EntryKind
{
    Nothing,
    Regular,
    Folder,
    Link,

    /// <summary>A pipe, a socket or a device: opening one may wait for good, and reading one may never end.</summary>
    Other,

    /// <summary>The name can't be looked at for now: a folder on the way may not be searched, or fails to be read.</summary>
    Unreachable,

    /// <summary>No name of that path can ever be reached: a file stands on the way, or the links loop.</summary>
    Broken,
}

/// <summary>One look at a name.</summary>
/// <param name="Reason">Why it can't be looked at, for <see cref="EntryKind.Unreachable"/> and <see cref="EntryKind.Broken"/>.</param>
/// <param name="Mode">The rights of a regular file; null where the system can't say.</param>
/// <param name="IsOwn">Whether a regular file is this user's; null where the system can't say.</param>
internal readonly record struct Entry(EntryKind Kind, string? Reason = null, UnixFileMode? Mode = null, bool? IsOwn = null);

/// <summary>A file opened for this process, with its type read from the open file itself.</summary>
/// <param name="Links">How many names the file has; null where the system can't say.</param>
internal sealed record OpenFile(SafeFileHandle Handle, EntryKind Kind, long Length, long? Links = null) : IDisposable
{
    public void Dispose() => Handle.Dispose();
}

/// <summary>What a file is opened for, without waiting: to append and to lock, it is made if missing.</summary>
/// <remarks>A lock's file is opened for writing, else for reading where writing alone is refused: a read-only file locks too.</remarks>
internal enum Opening
{
    Read,
    Append,
    Lock,
}

/// <summary>How an exclusive lock on an open file came out: held, another's, or a file system that can't lock at all.</summary>
internal enum LockAnswer
{
    Held,
    Taken,
    CantLock,
}

/// <summary>The system refused this user the open; what stands at the name tells why.</summary>
internal sealed class RefusedException(string message) : IOException(message);

/// <summary>Another process holds the file that was opened to lock it.</summary>
internal sealed class HeldElsewhereException(string message) : IOException(message);
