using Microsoft.Win32.SafeHandles;

namespace Varnel.Engine;

/// <summary>
/// What .NET alone offers, for Windows and for any system the game doesn't know. A folder there holds no pipes, and a
/// stream that can't seek is taken for a device.
/// </summary>
internal sealed class PortableFileCalls : FileCalls
{
    // How the runtime reports a file held elsewhere: a sharing violation on Windows, "would block" on the rest.
    private static int SharingViolation => OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : 11;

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

        return (followLinks, attributes) switch
        {
            (false, _) when (attributes & FileAttributes.ReparsePoint) != 0 => EntryKind.Link,
            (_, _) when (attributes & FileAttributes.Directory) != 0 => EntryKind.Folder,
            (_, _) when (attributes & FileAttributes.Device) != 0 => EntryKind.Other,
            _ => EntryKind.Regular,
        };
    }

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
    }

    public override OpenFile OpenToAppend(string path)
    {
        if (KindOf(path, followLinks: false) == EntryKind.Link)
        {
            throw Failure("write", path, "it is a link");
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

    public override LockState TryLock(string path, out IDisposable? hold)
    {
        hold = null;
        if (KindOf(path, followLinks: false) is not (EntryKind.Nothing or EntryKind.Regular))
        {
            throw Failure("lock", path, "it is not a regular file");
        }

        try
        {
            hold = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
            return LockState.Held;
        }
        catch (IOException held) when (held.HResult == SharingViolation)
        {
            return LockState.Taken;
        }
    }

    public override IDisposable? GuardFolder(string folder) => null;

    private static OpenFile Opened(SafeFileHandle handle)
    {
        var attributes = File.GetAttributes(handle);
        var kind = (attributes & FileAttributes.Directory) != 0 ? EntryKind.Folder
            : (attributes & FileAttributes.Device) != 0 || LengthOf(handle) is null ? EntryKind.Other
            : EntryKind.Regular;
        return new OpenFile(handle, kind, kind == EntryKind.Regular ? LengthOf(handle)!.Value : 0);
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
