using System.Diagnostics;
using System.Runtime.ExceptionServices;
using Microsoft.Win32.SafeHandles;

namespace Varnel.Engine;

/// <summary>
/// What .NET alone offers, for Windows and for an install whose native part is missing. It can't open without waiting,
/// so a pipe may block there; it can't tell a socket or a device from a file, count a file's names, sync a folder, nor
/// tell one file from another that took its name. Its lock counts every failure but "would block" as a lock held, as
/// .NET's own does; outside Windows it asks the system again, and says when the file system can't lock, but on Windows
/// it can't tell.
/// </summary>
/// <param name="lockFault">The error number that the system's second answer on a lock gives, for a test; null for the system's own.</param>
internal sealed class PortableFileCalls(string? warning, int? lockFault = null) : FileCalls
{
    /// <summary>The guard's file, beside the lock; it stays, since removing it would let two copies hold it.</summary>
    internal const string GuardName = "lock.guard";

    // A writer holds a log only for one line.
    private static readonly TimeSpan s_AppendPatience = TimeSpan.FromSeconds(1);

    // The system's lock of a part of a file holds other processes off, and not this one's other threads.
    private static readonly Lock s_Appending = new();

    private const UnixFileMode OwnFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    public override string? Warning => warning;

    public override bool TellsDevicesFromFiles => false;

    // How the runtime reports a file held elsewhere: a sharing violation on Windows, the system's "would block" elsewhere.
    private static int SharingViolation =>
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? 35 : 11;

    public override EntryKind KindOf(string path, bool followLinks)
    {
        FileAttributes attributes;
        try
        {
            attributes = File.GetAttributes(path);
        }
        catch (Exception missing) when (missing is FileNotFoundException or DirectoryNotFoundException)
        {
            // A link whose target is gone.
            return !followLinks && new FileInfo(path).LinkTarget is not null ? EntryKind.Link : EntryKind.Nothing;
        }

        if ((attributes & FileAttributes.ReparsePoint) != 0)
        {
            // A link that loops throws here, as the system's calls do; one that leads nowhere leads to nothing.
            return !followLinks ? EntryKind.Link
                : new FileInfo(path).ResolveLinkTarget(returnFinalTarget: true) is { } target && Path.Exists(target.FullName) ? KindOf(target.FullName, followLinks: false)
                : EntryKind.Nothing;
        }

        return (attributes & FileAttributes.Directory) != 0 ? EntryKind.Folder
            : (attributes & FileAttributes.Device) != 0 ? EntryKind.Other
            : EntryKind.Regular;
    }

    public override DateTime WrittenAt(string path) => File.GetLastWriteTimeUtc(path);

    public override FileIdentity? IdentityOf(string path) => null;

    public override OpenFile? OpenToRead(string path)
    {
        try
        {
            return Opened(File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        }
        catch (Exception missing) when (missing is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Only a regular file may be out of reach for now; a folder, a link that leads nowhere sound, is unfit.
            throw KindOf(path, followLinks: false) is not EntryKind.Regular ? new UnfitEntryException("Not a regular file: " + Path.GetFileName(path))
                : failure is UnauthorizedAccessException ? new UnreadableEntryException("Not readable by this user: " + Path.GetFileName(path))
                : failure;
        }
    }

    public override OpenFile OpenToAppend(string path)
    {
        if (KindOf(path, followLinks: false) is not (EntryKind.Nothing or EntryKind.Regular))
        {
            throw Failure("write", path, "it is not a regular file");
        }

        var file = Opened(File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite));
        if (file.Kind != EntryKind.Regular)
        {
            file.Dispose();
            throw Failure("write", path, "it is not a regular file");
        }

        return file;
    }

    // Each writer writes at the end that it sees, so that two would write over each other's lines: a lock of the whole
    // file, for the moment of one line, puts them in turn. macOS and FreeBSD have no such lock in .NET.
    public override void Append(OpenFile file, byte[] bytes)
    {
        if (OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() || OperatingSystem.IsIOS() || OperatingSystem.IsTvOS())
        {
            RandomAccess.Write(file.Handle, bytes, RandomAccess.GetLength(file.Handle));
            return;
        }

        // The stream only lends its lock, and buffers nothing: the handle is the open file's, which frees it.
        var stream = new FileStream(file.Handle, FileAccess.Write, bufferSize: 0);
        using var inTurn = s_Appending.EnterScope();
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(1))
        {
            try
            {
                stream.Lock(0, long.MaxValue);
                break;
            }
            catch (IOException) when (waited.Elapsed < s_AppendPatience)
            {
                // Another writer adds its line.
            }
        }

        try
        {
            RandomAccess.Write(file.Handle, bytes, RandomAccess.GetLength(file.Handle));
        }
        finally
        {
            stream.Unlock(0, long.MaxValue);
        }
    }

    public override SafeFileHandle CreateNew(string path) =>
        File.OpenHandle(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);

    // Within one folder the runtime renames: only a move to another volume would copy. A link to a folder moves as one.
    public override void Rename(string from, string to)
    {
        if (KindOf(from, followLinks: false) == EntryKind.Folder || IsLinkToAFolder(from))
        {
            Directory.Move(from, to);
        }
        else
        {
            File.Move(from, to, overwrite: true);
        }
    }

    private bool IsLinkToAFolder(string path)
    {
        try
        {
            return KindOf(path, followLinks: false) == EntryKind.Link && KindOf(path, followLinks: true) == EntryKind.Folder;
        }
        catch (IOException)
        {
            return false;
        }
    }

    public override void Remove(string path) => File.Delete(path);

    public override void MakeFolder(string path)
    {
        // Whatever stands there already, the caller looks at.
        if (KindOf(path, followLinks: false) != EntryKind.Nothing)
        {
            return;
        }

        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
        }
        else
        {
            Directory.CreateDirectory(path, OwnFolder);
        }
    }

    public override void SyncFolder(string folder)
    {
    }

    public override LockState TryLock(string path, out OpenFile? hold)
    {
        hold = null;
        if (KindOf(path, followLinks: false) is not (EntryKind.Nothing or EntryKind.Regular))
        {
            return LockState.NotAFile;
        }

        SafeFileHandle handle;
        try
        {
            handle = OpenToLock(path);
        }
        catch (IOException held) when (held.HResult == SharingViolation)
        {
            return LockState.Taken;
        }
        catch (UnauthorizedAccessException) when (KindOf(path, followLinks: false) == EntryKind.Regular)
        {
            return LockState.NoAccess;
        }

        hold = Opened(handle);
        if (hold.Kind == EntryKind.Regular)
        {
            // .NET took the lock, unless its file system can't lock, which it doesn't say; asked again, the system does.
            return OperatingSystem.IsWindows() || (lockFault ?? LockAtOnce(hold.Handle)) == 0 ? LockState.Held : LockState.Unsupported;
        }

        hold.Dispose();
        hold = null;
        return LockState.NotAFile;
    }

    protected override UnixFileMode? OwnModeOf(string path) =>
        !OperatingSystem.IsWindows() && KindOf(path, followLinks: false) == EntryKind.Regular ? File.GetUnixFileMode(path) : null;

    // .NET can't say whose a file is: another user's refuses the change.
    protected override bool SetMode(string path, UnixFileMode mode)
    {
        if (OperatingSystem.IsWindows())
        {
            return false;
        }

        try
        {
            File.SetUnixFileMode(path, mode);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    // The guard is the game's own file, made afresh where anything else stands, and never opened through a link.
    protected override IDisposable? TryGuard(string folder)
    {
        var path = Path.Combine(folder, GuardName);
        if (KindOf(path, followLinks: false) is not (EntryKind.Nothing or EntryKind.Regular))
        {
            Clear(path);
        }

        SafeFileHandle handle;
        try
        {
            handle = File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException held) when (held.HResult == SharingViolation)
        {
            return null;
        }

        var guard = Opened(handle);
        if (guard.Kind == EntryKind.Regular && KindOf(path, followLinks: false) == EntryKind.Regular)
        {
            return guard;
        }

        guard.Dispose();
        throw Failure("guard", folder, GuardName + " is not a regular file");
    }

    private static SafeFileHandle OpenToLock(string path)
    {
        Exception? writing = null;
        var (handle, refusal) = OpenWritingElseReading(
            toWrite => Attempt(() => toWrite
                ? File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None)
                : File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.None)),
            tried => (writing = tried.Refusal) is UnauthorizedAccessException);
        if (handle is null)
        {
            // Where nothing stands, the reason is why none could be made.
            ExceptionDispatchInfo.Throw(refusal is FileNotFoundException && writing is not null ? writing : refusal!);
        }

        return handle;
    }

    private static (SafeFileHandle? Handle, Exception? Refusal) Attempt(Func<SafeFileHandle> open)
    {
        try
        {
            return (open(), null);
        }
        catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
        {
            return (null, refusal);
        }
    }

    private static OpenFile Opened(SafeFileHandle handle)
    {
        try
        {
            var attributes = File.GetAttributes(handle);
            var kind = (attributes & FileAttributes.Directory) != 0 ? EntryKind.Folder
                : (attributes & FileAttributes.Device) != 0 || LengthOf(handle) is null ? EntryKind.Other
                : EntryKind.Regular;
            return new OpenFile(handle, kind, kind == EntryKind.Regular ? LengthOf(handle)!.Value : 0);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>Null for a pipe or a socket, which can't seek.</summary>
    private static long? LengthOf(SafeFileHandle handle)
    {
        try
        {
            return RandomAccess.GetLength(handle);
        }
        catch (NotSupportedException)
        {
            return null;
        }
    }
}
