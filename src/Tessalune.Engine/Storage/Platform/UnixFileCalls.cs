using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Mono.Unix.Native;

namespace Varnel.Engine;

/// <summary>
/// Linux and macOS, through a binding that lays out the system's records: every open is made without waiting and never
/// through a link, and the type of what was opened is read from the open file itself.
/// </summary>
internal sealed class UnixFileCalls : FileCalls
{
    private const OpenFlags Plain = OpenFlags.O_NONBLOCK | OpenFlags.O_NOCTTY | OpenFlags.O_CLOEXEC | OpenFlags.O_NOFOLLOW;
    private const OpenFlags Folder = OpenFlags.O_RDONLY | OpenFlags.O_DIRECTORY | OpenFlags.O_CLOEXEC;
    private const FilePermissions NewFile = FilePermissions.DEFFILEMODE;

    private static readonly int s_Missing = Number(Errno.ENOENT), s_Exists = Number(Errno.EEXIST),
        s_Denied = Number(Errno.EACCES), s_NotPermitted = Number(Errno.EPERM), s_ReadOnly = Number(Errno.EROFS),
        s_WouldBlock = Number(Errno.EAGAIN), s_Invalid = Number(Errno.EINVAL);

    // A file on the way, or links that loop: no wait makes such a name reachable.
    private static readonly int[] s_Broken = [Number(Errno.ENOTDIR), Number(Errno.ELOOP), Number(Errno.ENAMETOOLONG)];

    // macOS's flock may answer ENOTSUP, which the binding's list lacks; on Linux it is EOPNOTSUPP.
    private static readonly int[] s_CantLock =
        [Number(Errno.ENOLCK), Number(Errno.EOPNOTSUPP), Number(Errno.ENOSYS), s_Invalid, OperatingSystem.IsMacOS() ? 45 : 95];

    private readonly Func<string, bool, int?>? m_OpenFault;
    private readonly int? m_LockFault;
    private readonly Action<string, string>? m_Trace;

    /// <summary>
    /// Calls whose opens fail with the error number that <paramref name="openFault"/> gives for the path and whether it
    /// is opened for writing, whose locks fail with <paramref name="lockFault"/>, and which tell <paramref name="trace"/>
    /// of every open, rename and sync, with the entry's name: the system's own, where none is given.
    /// </summary>
    internal UnixFileCalls(Func<string, bool, int?>? openFault = null, int? lockFault = null, Action<string, string>? trace = null) =>
        (m_OpenFault, m_LockFault, m_Trace) = (openFault, lockFault, trace);

    /// <summary>The calls, once a first one has shown that the binding's native part is at hand.</summary>
    public static UnixFileCalls Load()
    {
        _ = Syscall.lstat("/", out _);
        return new UnixFileCalls();
    }

    public override Entry Look(string path, bool followLinks)
    {
        if ((followLinks ? Syscall.stat(path, out var status) : Syscall.lstat(path, out status)) != 0)
        {
            var error = LastError();
            return error == s_Missing ? new Entry(EntryKind.Nothing)
                : new Entry(s_Broken.Contains(error) ? EntryKind.Broken : EntryKind.Unreachable, Failure("look at", path, Reason(error)).Message);
        }

        var kind = KindOf(status);
        return kind == EntryKind.Regular
            ? new Entry(kind, Mode: (UnixFileMode)(status.st_mode & FilePermissions.ALLPERMS), IsOwn: status.st_uid == Syscall.geteuid())
            : new Entry(kind);
    }

    public override OpenFile Open(string path, Opening opening)
    {
        var flags = opening switch
        {
            Opening.Read => OpenFlags.O_RDONLY,
            Opening.Append => OpenFlags.O_WRONLY | OpenFlags.O_APPEND | OpenFlags.O_CREAT,
            _ => OpenFlags.O_RDWR | OpenFlags.O_CREAT,
        };
        var descriptor = Open(path, flags | Plain, NewFile);
        var error = descriptor < 0 ? LastError() : 0;

        // An immutable or append-only file refuses writing with EPERM, and opens and locks for reading all the same.
        if (descriptor < 0 && opening == Opening.Lock && (error == s_Denied || error == s_ReadOnly || error == s_NotPermitted))
        {
            descriptor = Open(path, OpenFlags.O_RDONLY | Plain);
            error = descriptor >= 0 ? 0 : LastError() is var reading && reading != s_Missing ? reading : error;
        }

        var what = opening == Opening.Read ? "read" : opening == Opening.Append ? "write" : "lock";
        return descriptor >= 0 ? Opened(descriptor, path, what)
            : error == s_Missing ? throw new FileNotFoundException(Failure(what, path, Reason(error)).Message)
            : error == s_Denied || error == s_NotPermitted ? throw new RefusedException(Failure(what, path, Reason(error)).Message)
            : throw Failure(what, path, Reason(error));
    }

    public override SafeFileHandle CreateNew(string path, UnixFileMode? mode)
    {
        var flags = OpenFlags.O_WRONLY | OpenFlags.O_CREAT | OpenFlags.O_EXCL | Plain;
        var descriptor = Open(path, flags, NewFile);
        var file = descriptor < 0 ? throw Failure("create", path, Reason(LastError())) : new SafeFileHandle(descriptor, ownsHandle: true);
        if (mode is { } kept && Syscall.fchmod(descriptor, (FilePermissions)kept) != 0)
        {
            var error = LastError();
            file.Dispose();
            throw Failure("create", path, Reason(error));
        }

        return file;
    }

    public override void Rename(string from, string to)
    {
        m_Trace?.Invoke("rename", NameOf(to));
        if (Syscall.rename(from, to) != 0)
        {
            throw new IOException($"Can't move {NameOf(from)} to {NameOf(to)}: {Reason(LastError())}");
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
        m_Trace?.Invoke("sync", NameOf(folder));
        var descriptor = Open(folder, Folder);

        // A folder that this user may write but not read keeps its names all the same; there is nothing to sync with.
        if (descriptor < 0)
        {
            _ = LastError() is var error && error == s_Denied ? 0 : throw Failure("sync", folder, Reason(error));
            return;
        }

        using var handle = new SafeFileHandle(descriptor, ownsHandle: true);

        // A file system that can't sync a folder says so as it says that it can't lock; the rename stands all the same.
        if (Syscall.fsync(descriptor) != 0 && LastError() is var failed && !s_CantLock.Contains(failed))
        {
            throw Failure("sync", folder, Reason(failed));
        }
    }

    public override bool SetMode(string path, UnixFileMode mode) => Syscall.chmod(path, (FilePermissions)mode) == 0;

    public override LockAnswer Lock(OpenFile file)
    {
        var error = m_LockFault ?? LockAtOnce(file.Handle);
        return error == 0 ? LockAnswer.Held
            : error == s_WouldBlock ? LockAnswer.Taken
            : s_CantLock.Contains(error) ? LockAnswer.CantLock
            : throw new IOException($"Can't lock the data folder: {Reason(error)}");
    }

    public override bool IsStillAt(OpenFile held, string path) =>
        Syscall.fstat((int)held.Handle.DangerousGetHandle(), out var mine) == 0 && Syscall.lstat(path, out var there) == 0
        && (mine.st_dev, mine.st_ino) == (there.st_dev, there.st_ino);

    public override IDisposable? TryGuard(string folder)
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

    private static EntryKind KindOf(in Stat status) => (status.st_mode & FilePermissions.S_IFMT) switch
    {
        FilePermissions.S_IFREG => EntryKind.Regular,
        FilePermissions.S_IFDIR => EntryKind.Folder,
        FilePermissions.S_IFLNK => EntryKind.Link,
        _ => EntryKind.Other,
    };

    private static OpenFile Opened(int descriptor, string path, string what)
    {
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        if (Syscall.fstat(descriptor, out var status) != 0)
        {
            var error = LastError();
            handle.Dispose();
            throw Failure(what, path, Reason(error));
        }

        return new OpenFile(handle, KindOf(status), status.st_size, (long)status.st_nlink);
    }

    private int Open(string path, OpenFlags flags, FilePermissions mode = 0)
    {
        m_Trace?.Invoke("open", NameOf(path));
        if (m_OpenFault?.Invoke(path, (flags & (OpenFlags.O_WRONLY | OpenFlags.O_RDWR)) != 0) is { } fault)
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
