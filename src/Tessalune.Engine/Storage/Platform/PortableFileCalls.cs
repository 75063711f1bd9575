using Microsoft.Win32.SafeHandles;

namespace Varnel.Engine;

/// <summary>
/// What .NET alone offers, for Windows and for an install whose native part is missing. It can't open without waiting,
/// so a pipe may block there; it can't tell a socket or a device from a file, count a file's names, sync a folder, nor
/// tell one file from another that took its name.
/// </summary>
internal sealed class PortableFileCalls(string? warning) : FileCalls
{
    /// <summary>The guard's file, beside the lock; it stays, since removing it would let two copies hold it.</summary>
    internal const string GuardName = "lock.guard";

    private static readonly TimeSpan s_GuardPatience = TimeSpan.FromSeconds(2);

    private const UnixFileMode OwnFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    public override string? Warning => warning;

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
                : failure is UnauthorizedAccessException ? new UnfitEntryException("Not readable by this user: " + Path.GetFileName(path))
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
            return LockState.Held;
        }

        hold.Dispose();
        hold = null;
        return LockState.NotAFile;
    }

    public override bool GiveBackMode(string path)
    {
        if (OperatingSystem.IsWindows() || KindOf(path, followLinks: false) != EntryKind.Regular)
        {
            return false;
        }

        var mode = File.GetUnixFileMode(path);
        const UnixFileMode ownerMayUse = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        if ((mode & ownerMayUse) == ownerMayUse)
        {
            return false;
        }

        File.SetUnixFileMode(path, mode | ownerMayUse);
        return true;
    }

    public override IDisposable GuardFolder(string folder)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return new FileStream(Path.Combine(folder, GuardName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException held) when (held.HResult == SharingViolation)
            {
                if (waited.Elapsed > s_GuardPatience)
                {
                    throw Failure("guard", folder, "another copy of the game has been mending its lock for too long");
                }

                Thread.Sleep(5);
            }
        }
    }

    // For writing, where a network file system wants it, else for reading, so that a read-only lock file still serves.
    private static SafeFileHandle OpenToLock(string path)
    {
        try
        {
            return File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException)
        {
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.None);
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
