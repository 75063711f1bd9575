using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Mono.Unix;
using Mono.Unix.Native;

namespace Varnel.Engine;

/// <summary>
/// Linux and macOS, through a binding that lays out the system's records: every open is made without waiting, and the
/// type is read from the open file.
/// </summary>
internal sealed class UnixFileCalls : FileCalls
{
    private const OpenFlags Plain = OpenFlags.O_NONBLOCK | OpenFlags.O_NOCTTY | OpenFlags.O_CLOEXEC;
    private const FilePermissions NewFile = FilePermissions.DEFFILEMODE;

    // flock's operations are numbered alike on both systems; "would block" is EAGAIN on both.
    private const int Exclusive = 2, AtOnce = 4;

    private static readonly TimeSpan s_GuardPatience = TimeSpan.FromSeconds(2);

    private UnixFileCalls()
    {
    }

    /// <summary>The calls, once a first one has shown that the binding's native part is at hand.</summary>
    public static UnixFileCalls Load()
    {
        _ = Syscall.lstat("/", out _);
        return new UnixFileCalls();
    }

    public override EntryKind KindOf(string path, bool followLinks)
    {
        var found = followLinks ? Syscall.stat(path, out var status) : Syscall.lstat(path, out status);
        if (found != 0)
        {
            var error = Stdlib.GetLastError();
            return error == Errno.ENOENT ? EntryKind.Nothing : throw Failure("look at", path, error);
        }

        return KindOf(status);
    }

    public override OpenFile? OpenToRead(string path)
    {
        var descriptor = Syscall.open(path, OpenFlags.O_RDONLY | Plain);
        if (descriptor < 0)
        {
            // Unlike a file that is busy for a moment, one that this user may not read stays so.
            return Stdlib.GetLastError() switch
            {
                Errno.ENOENT => null,
                Errno.EACCES or Errno.EPERM => throw new UnfitEntryException("Not readable by this user: " + path),
                var error => throw Failure("read", path, error),
            };
        }

        return Opened(descriptor, path, "read");
    }

    public override OpenFile OpenToAppend(string path)
    {
        var flags = OpenFlags.O_WRONLY | OpenFlags.O_APPEND | OpenFlags.O_CREAT | OpenFlags.O_NOFOLLOW | Plain;
        var descriptor = Syscall.open(path, flags, NewFile);
        var file = descriptor < 0 ? throw Failure("write", path, Stdlib.GetLastError()) : Opened(descriptor, path, "write");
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
        var descriptor = Syscall.open(path, flags, NewFile);
        return descriptor < 0 ? throw Failure("create", path, Stdlib.GetLastError()) : new SafeFileHandle(descriptor, ownsHandle: true);
    }

    public override LockState TryLock(string path, out IDisposable? hold)
    {
        hold = null;

        // Read only, so that a lock file that the player made read-only still serves.
        var descriptor = Syscall.open(path, OpenFlags.O_RDONLY | OpenFlags.O_CREAT | OpenFlags.O_NOFOLLOW | Plain, NewFile);
        var file = descriptor < 0 ? throw Failure("lock", path, Stdlib.GetLastError()) : Opened(descriptor, path, "lock");
        if (file.Kind != EntryKind.Regular)
        {
            file.Dispose();
            throw Failure("lock", path, "it is not a regular file");
        }

        var error = Lock(file.Handle);
        if (error == 0 || IsUnsupported(error))
        {
            hold = file;
            return error == 0 ? LockState.Held : LockState.Unsupported;
        }

        file.Dispose();
        return error == Errno.EAGAIN ? LockState.Taken : throw Failure("lock", path, error);
    }

    public override IDisposable? GuardFolder(string folder)
    {
        var descriptor = Syscall.open(folder, OpenFlags.O_RDONLY | OpenFlags.O_DIRECTORY | OpenFlags.O_CLOEXEC);
        if (descriptor < 0)
        {
            return null;
        }

        var guard = new SafeFileHandle(descriptor, ownsHandle: true);
        var waited = System.Diagnostics.Stopwatch.StartNew();

        // Another copy holds it only while it replaces an odd lock, for far less than a frame.
        while (Lock(guard) == Errno.EAGAIN && waited.Elapsed < s_GuardPatience)
        {
            Thread.Sleep(5);
        }

        return guard;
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
            var error = Stdlib.GetLastError();
            handle.Dispose();
            throw Failure(what, path, error);
        }

        return new OpenFile(handle, KindOf(status), status.st_size);
    }

    /// <returns>0, or the reason why the lock was not taken.</returns>
    private static Errno Lock(SafeFileHandle file) =>
        FileLock((int)file.DangerousGetHandle(), Exclusive | AtOnce) == 0 ? 0 : NativeConvert.ToErrno(Marshal.GetLastPInvokeError());

    private static bool IsUnsupported(Errno error) =>
        error is Errno.ENOLCK or Errno.EOPNOTSUPP or Errno.ENOSYS or Errno.EINVAL;

    private static IOException Failure(string what, string path, Errno error) =>
        Failure(what, path, UnixMarshal.GetErrorDescription(error));

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int FileLock(int descriptor, int operation);
}
