using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Mono.Unix.Native;

namespace Varnel.Engine;

/// <summary>
/// Linux and macOS, through a binding that lays out the system's records: every open is made without waiting, the type
/// is read from the open file, and what stands at a name that could not be opened is looked at before anything is done.
/// </summary>
internal sealed class UnixFileCalls : FileCalls
{
    private const OpenFlags Plain = OpenFlags.O_NONBLOCK | OpenFlags.O_NOCTTY | OpenFlags.O_CLOEXEC;
    private const OpenFlags Folder = OpenFlags.O_RDONLY | OpenFlags.O_DIRECTORY | OpenFlags.O_CLOEXEC;
    private const FilePermissions NewFile = FilePermissions.DEFFILEMODE;

    private static readonly int s_Missing = Number(Errno.ENOENT), s_Exists = Number(Errno.EEXIST),
        s_Denied = Number(Errno.EACCES), s_NotPermitted = Number(Errno.EPERM), s_ReadOnly = Number(Errno.EROFS),
        s_WouldBlock = Number(Errno.EAGAIN), s_Invalid = Number(Errno.EINVAL);

    // macOS's flock may answer ENOTSUP, which the binding's list lacks; on Linux it is EOPNOTSUPP.
    private static readonly int[] s_CantLock =
        [Number(Errno.ENOLCK), Number(Errno.EOPNOTSUPP), Number(Errno.ENOSYS), s_Invalid, OperatingSystem.IsMacOS() ? 45 : 95];

    private readonly Func<string, bool, int?> m_OpenFault;
    private readonly int? m_LockFault;

    private UnixFileCalls(Func<string, bool, int?> openFault, int? lockFault) => (m_OpenFault, m_LockFault) = (openFault, lockFault);

    /// <summary>The calls, once a first one has shown that the binding's native part is at hand.</summary>
    public static UnixFileCalls Load()
    {
        _ = Syscall.lstat("/", out _);
        return new UnixFileCalls((_, _) => null, null);
    }

    /// <summary>
    /// Calls whose opens fail with the error number that <paramref name="openFault"/> gives for the path and whether it
    /// is opened for writing, and whose locks of a file fail with <paramref name="lockFault"/>. Every open, in order,
    /// is shown to <paramref name="openFault"/>.
    /// </summary>
    internal static UnixFileCalls WithFaults(Func<string, bool, int?> openFault, int? lockFault = null) => new(openFault, lockFault);

    public override EntryKind KindOf(string path, bool followLinks) => Look(path, followLinks) is { } status ? KindOf(status) : EntryKind.Nothing;

    public override DateTime WrittenAt(string path) => Look(path, followLinks: true) is { } status
        ? DateTime.UnixEpoch.AddSeconds(status.st_mtime).AddTicks(status.st_mtime_nsec / 100)
        : throw Failure("look at", path, Reason(s_Missing));

    public override FileIdentity? IdentityOf(string path) => Look(path, followLinks: false) is { } status ? Identity(status) : null;

    public override OpenFile? OpenToRead(string path)
    {
        var descriptor = Open(path, OpenFlags.O_RDONLY | Plain);
        if (descriptor >= 0)
        {
            return Opened(descriptor, path, "read");
        }

        // Whatever the error number says, what stands there decides: only a regular file may be out of reach for now.
        var error = LastError();
        return KindFound(path) switch
        {
            EntryKind.Nothing or EntryKind.Link when error == s_Missing => null,
            null => throw Failure("read", path, Reason(error)),
            EntryKind.Regular when error == s_Denied || error == s_NotPermitted => throw new UnreadableEntryException("Not readable by this user: " + Path.GetFileName(path)),
            EntryKind.Regular => throw Failure("read", path, Reason(error)),
            _ => throw new UnfitEntryException("Not a regular file: " + Path.GetFileName(path)),
        };
    }

    public override OpenFile OpenToAppend(string path)
    {
        var flags = OpenFlags.O_WRONLY | OpenFlags.O_APPEND | OpenFlags.O_CREAT | OpenFlags.O_NOFOLLOW | Plain;
        var descriptor = Open(path, flags, NewFile);
        if (descriptor < 0)
        {
            var error = LastError();
            throw KindFound(path) is EntryKind.Regular or EntryKind.Nothing or null
                ? Failure("write", path, Reason(error))
                : Failure("write", path, "it is not a regular file");
        }

        var file = Opened(descriptor, path, "write");
        if (file.Kind != EntryKind.Regular)
        {
            file.Dispose();
            throw Failure("write", path, "it is not a regular file");
        }

        return file;
    }

    public override SafeFileHandle CreateNew(string path)
    {
        var flags = OpenFlags.O_WRONLY | OpenFlags.O_CREAT | OpenFlags.O_EXCL | OpenFlags.O_NOFOLLOW | Plain;
        var descriptor = Open(path, flags, NewFile);
        return descriptor < 0 ? throw Failure("create", path, Reason(LastError())) : new SafeFileHandle(descriptor, ownsHandle: true);
    }

    public override void Rename(string from, string to)
    {
        if (Syscall.rename(from, to) != 0)
        {
            throw new IOException($"Can't move {Path.GetFileName(from)} to {Path.GetFileName(to)}: {Reason(LastError())}");
        }
    }

    public override void Remove(string path)
    {
        if (Syscall.unlink(path) != 0 && LastError() is var error && error != s_Missing)
        {
            throw Failure("remove", path, Reason(error));
        }
    }

    public override void MakeFolder(string path)
    {
        if (Syscall.mkdir(path, FilePermissions.S_IRWXU) != 0 && LastError() is var error && error != s_Exists)
        {
            throw Failure("make", path, Reason(error));
        }
    }

    public override void SyncFolder(string folder)
    {
        var descriptor = Open(folder, Folder);
        if (descriptor < 0)
        {
            // A folder that this user may write but not read keeps its names all the same; there is nothing to sync with.
            var error = LastError();
            if (error == s_Denied)
            {
                return;
            }

            throw Failure("sync", folder, Reason(error));
        }

        using var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        // A file system that can't sync a folder says so as it says that it can't lock; the rename stands all the same.
        if (Syscall.fsync(descriptor) != 0 && LastError() is var failed && !s_CantLock.Contains(failed))
        {
            throw Failure("sync", folder, Reason(failed));
        }
    }

    public override LockState TryLock(string path, out OpenFile? hold)
    {
        hold = null;
        int descriptor;
        for (var attempt = 1; (descriptor = OpenToLock(path, out var error)) < 0; attempt++)
        {
            switch (KindFound(path))
            {
                case null:
                    throw Failure("lock", path, Reason(error));
                case EntryKind.Regular when error == s_Denied || error == s_NotPermitted:
                    return LockState.NoAccess;

                // What failed to open may be what another copy replaced a moment ago.
                case EntryKind.Regular or EntryKind.Nothing when attempt < 3:
                    continue;
                case EntryKind.Regular or EntryKind.Nothing:
                    throw Failure("lock", path, Reason(error));
                default:
                    return LockState.NotAFile;
            }
        }

        var file = Opened(descriptor, path, "lock");
        if (file.Kind != EntryKind.Regular)
        {
            file.Dispose();
            return LockState.NotAFile;
        }

        var locked = m_LockFault ?? LockAtOnce(file.Handle);
        if (locked == 0 || s_CantLock.Contains(locked))
        {
            hold = file;
            return locked == 0 ? LockState.Held : LockState.Unsupported;
        }

        file.Dispose();
        return locked == s_WouldBlock ? LockState.Taken : throw Failure("lock", path, Reason(locked));
    }

    protected override UnixFileMode? OwnModeOf(string path) =>
        Look(path, followLinks: false) is { } status && KindOf(status) == EntryKind.Regular && status.st_uid == Syscall.geteuid()
            ? (UnixFileMode)(status.st_mode & FilePermissions.ALLPERMS)
            : null;

    protected override bool SetMode(string path, UnixFileMode mode) => Syscall.chmod(path, (FilePermissions)mode) == 0;

    protected override IDisposable? TryGuard(string folder)
    {
        var descriptor = Open(folder, Folder);
        var guard = descriptor < 0 ? throw Failure("guard", folder, Reason(LastError())) : new SafeFileHandle(descriptor, ownsHandle: true);
        var error = LockAtOnce(guard);
        if (error == 0)
        {
            return guard;
        }

        guard.Dispose();
        return error == s_WouldBlock ? null : throw Failure("guard", folder, Reason(error));
    }

    // An immutable or append-only file refuses writing with EPERM, and opens and locks for reading all the same.
    private int OpenToLock(string path, out int error)
    {
        var refusal = 0;
        var (descriptor, failure) = OpenWritingElseReading(
            toWrite =>
            {
                var flags = toWrite ? OpenFlags.O_RDWR | OpenFlags.O_CREAT : OpenFlags.O_RDONLY;
                var opened = Open(path, flags | OpenFlags.O_NOFOLLOW | Plain, NewFile);
                return (Descriptor: opened, Error: opened < 0 ? LastError() : 0);
            },
            tried => (refusal = tried.Error) == s_Denied || refusal == s_ReadOnly || refusal == s_NotPermitted);

        // Where nothing stands, the reason is why none could be made.
        error = failure == s_Missing && refusal != 0 ? refusal : failure;
        return descriptor;
    }

    private static EntryKind KindOf(in Stat status) => (status.st_mode & FilePermissions.S_IFMT) switch
    {
        FilePermissions.S_IFREG => EntryKind.Regular,
        FilePermissions.S_IFDIR => EntryKind.Folder,
        FilePermissions.S_IFLNK => EntryKind.Link,
        _ => EntryKind.Other,
    };

    private static FileIdentity Identity(in Stat status) => new(status.st_dev, status.st_ino);

    /// <summary>What stands at a name that failed to open; null when even that can't be seen, so the open's reason stands.</summary>
    private static EntryKind? KindFound(string path)
    {
        try
        {
            return Look(path, followLinks: false) is { } status ? KindOf(status) : EntryKind.Nothing;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>The entry's record; null when nothing stands at the name.</summary>
    private static Stat? Look(string path, bool followLinks)
    {
        if ((followLinks ? Syscall.stat(path, out var status) : Syscall.lstat(path, out status)) == 0)
        {
            return status;
        }

        var error = LastError();
        return error == s_Missing ? null : throw Failure("look at", path, Reason(error));
    }

    private static OpenFile Opened(int descriptor, string path, string what)
    {
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        if (Syscall.fstat(descriptor, out var status) != 0)
        {
            var error = LastError();
            handle.Dispose();
            throw Failure(what, path, Reason(error));
        }

        return new OpenFile(handle, KindOf(status), status.st_size, (long)status.st_nlink, Identity(status));
    }

    private int Open(string path, OpenFlags flags, FilePermissions mode = 0)
    {
        if (m_OpenFault(path, (flags & (OpenFlags.O_WRONLY | OpenFlags.O_RDWR)) != 0) is { } fault)
        {
            Marshal.SetLastPInvokeError(fault);
            return -1;
        }

        return Syscall.open(path, flags, mode);
    }

    /// <summary>The system's number for the last failure, as it gave it, known to the binding or not.</summary>
    private static int LastError() => Marshal.GetLastPInvokeError();

    private static int Number(Errno error) => NativeConvert.FromErrno(error);

    /// <summary>The system's own words for an error number, with the number where the binding doesn't know it.</summary>
    private static string Reason(int error) => NativeConvert.TryToErrno(error, out _)
        ? Marshal.GetPInvokeErrorMessage(error)
        : $"{Marshal.GetPInvokeErrorMessage(error)} (error {error})";
}
