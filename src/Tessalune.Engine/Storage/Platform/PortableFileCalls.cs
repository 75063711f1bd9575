using System.Diagnostics;
using Microsoft.Win32.SafeHandles;

namespace Varnel.Engine;

/// <summary>
/// What .NET alone offers, for Windows and for an install whose native part is missing. It can't open without waiting,
/// so a pipe may block there; it can't tell a socket or a device from a file, count a file's names, nor sync a folder.
/// Its lock counts every failure but "would block" as a lock held, as .NET's own does; outside Windows it asks the
/// system again, and says when the file system can't lock, but on Windows it can't tell. It tells that the lock file was
/// removed or replaced on Linux, and on Windows none can be while it is held; on macOS it can't tell.
/// </summary>
/// <param name="lockFault">The error number that the system's second answer on a lock gives, for a test; null for the system's own.</param>
internal sealed class PortableFileCalls(string? caveat, int? lockFault = null) : FileCalls
{
    /// <summary>The guard's file, beside the lock; it stays, since removing it would let two copies hold it.</summary>
    internal const string GuardName = "lock.guard";

    // A writer holds a log only for one line.
    private static readonly TimeSpan s_AppendPatience = TimeSpan.FromSeconds(1);

    private const UnixFileMode OwnFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    public override string? Caveat => caveat;

    public override string? GuardFile => GuardName;

    // Only Windows marks a device as one; elsewhere .NET takes one that can seek for a file.
    public override bool TellsDevicesFromFiles => OperatingSystem.IsWindows();

    // How the runtime reports a file held elsewhere: a sharing violation on Windows, the system's "would block" elsewhere.
    private static int SharingViolation =>
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? 35 : 11;

    public override Entry Look(string path, bool followLinks)
    {
        FileAttributes attributes;
        try
        {
            attributes = File.GetAttributes(path);
        }
        catch (Exception missing) when (missing is FileNotFoundException or DirectoryNotFoundException)
        {
            // A link whose target is gone; .NET takes one through a file for one to nothing.
            return new Entry(!followLinks && new FileInfo(path).LinkTarget is not null ? EntryKind.Link : EntryKind.Nothing);
        }
        catch (Exception unreachable) when (unreachable.IsFileError())
        {
            return new Entry(unreachable is IOException ? EntryKind.Broken : EntryKind.Unreachable, Failure("look at", path, unreachable.Message).Message);
        }

        if ((attributes & FileAttributes.ReparsePoint) != 0)
        {
            if (!followLinks)
            {
                return new Entry(EntryKind.Link);
            }

            try
            {
                // A link that loops throws here, as the system's calls do; one that leads nowhere leads to nothing.
                return FinalTarget(path) is var target && Path.Exists(target) ? Look(target, followLinks: false) : new Entry(EntryKind.Nothing);
            }
            catch (IOException loop)
            {
                return new Entry(EntryKind.Broken, Failure("look at", path, loop.Message).Message);
            }
        }

        return (attributes & FileAttributes.Directory) != 0 ? new Entry(EntryKind.Folder)
            : (attributes & FileAttributes.Device) != 0 ? new Entry(EntryKind.Other)
            : new Entry(EntryKind.Regular, Mode: OperatingSystem.IsWindows() ? null : File.GetUnixFileMode(path));
    }

    public override OpenFile Open(string path, Opening opening)
    {
        try
        {
            return Opened(opening switch
            {
                Opening.Read => File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite),
                Opening.Append => File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite),
                _ => OpenToLock(path),
            });
        }
        catch (IOException held) when (opening == Opening.Lock && held.HResult == SharingViolation)
        {
            throw new HeldElsewhereException(held.Message);
        }
        catch (UnauthorizedAccessException refused)
        {
            throw new RefusedException(Failure(opening == Opening.Read ? "read" : "write", path, refused.Message).Message);
        }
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

    public override SafeFileHandle CreateNew(string path, UnixFileMode? mode)
    {
        var file = File.OpenHandle(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        if (mode is { } kept && !OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(file, kept);
        }

        return file;
    }

    // Within one folder the runtime renames: only a move to another volume would copy. A link to a folder moves as one.
    public override void Rename(string from, string to)
    {
        if (Directory.Exists(from))
        {
            Directory.Move(from, to);
        }
        else
        {
            File.Move(from, to, overwrite: true);
        }
    }

    public override void Remove(string path) => File.Delete(path);

    // Whatever stands there already, the caller looks at.
    public override void MakeFolder(string path)
    {
        if (Look(path, followLinks: false).Kind == EntryKind.Nothing)
        {
            _ = OperatingSystem.IsWindows() ? Directory.CreateDirectory(path) : Directory.CreateDirectory(path, OwnFolder);
        }
    }

    public override void SyncFolder(string folder)
    {
        // .NET has no call for it: the renames last as long as the system keeps them.
    }

    // .NET can't say whose a file is: another user's refuses the change.
    public override bool SetMode(string path, UnixFileMode mode)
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

    // .NET took the lock as it opened the file, unless its file system can't lock, which it doesn't say; asked again, the system does.
    public override LockAnswer Lock(OpenFile file) =>
        OperatingSystem.IsWindows() || (lockFault ?? LockAtOnce(file.Handle)) == 0 ? LockAnswer.Held : LockAnswer.CantLock;

    // Linux names each open file's path, and marks one whose name was removed; Windows lets no one remove a file held
    // without sharing; elsewhere .NET can't tell.
    public override bool IsStillAt(OpenFile held, string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        var named = new FileInfo($"/proc/self/fd/{held.Handle.DangerousGetHandle()}").LinkTarget;
        return named is null || named == RealPath(path);
    }

    public override IDisposable? TryGuard(string folder)
    {
        var path = Path.Combine(folder, GuardName);
        OpenFile guard;
        try
        {
            guard = Opened(File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException held) when (held.HResult == SharingViolation)
        {
            return null;
        }

        if (guard.Kind == EntryKind.Regular && Look(path, followLinks: false).Kind == EntryKind.Regular)
        {
            return guard;
        }

        guard.Dispose();
        throw new UnfitEntryException("Not a regular file: " + GuardName);
    }

    private static SafeFileHandle OpenToLock(string path)
    {
        try
        {
            return File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException) when (File.Exists(path))
        {
            // A read-only file locks all the same; where nothing stands, the reason is why none could be made.
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
    }

    private static OpenFile Opened(SafeFileHandle handle)
    {
        try
        {
            var attributes = File.GetAttributes(handle);
            var kind = (attributes & FileAttributes.Directory) != 0 ? EntryKind.Folder
                : (attributes & FileAttributes.Device) != 0 ? EntryKind.Other
                : EntryKind.Regular;
            return new OpenFile(handle, kind, kind == EntryKind.Regular ? RandomAccess.GetLength(handle) : 0);
        }
        catch (NotSupportedException)
        {
            // A pipe or a socket can't seek.
            return new OpenFile(handle, EntryKind.Other, 0);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }
}
