using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Varnel.Engine;

/// <summary>
/// Reads files from a folder that anyone may have filled: only regular files, and only small ones. Opening a named pipe
/// waits for a writer and reading a device may never end, and .NET's file information tells neither from a file.
/// </summary>
public static class PlainFile
{
    private const int FileTypeMask = 0xF000;
    private const int RegularFile = 0x8000;

    /// <summary>Whether the path leads, through any links, to a regular file.</summary>
    public static bool IsRegular(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return File.Exists(path) && (File.GetAttributes(path) & (FileAttributes.Device | FileAttributes.Directory)) == 0;
        }

        return ModeOf(path) is { } mode && (mode & FileTypeMask) == RegularFile;
    }

    /// <summary>The text of a regular file of at most <paramref name="maxBytes"/>; anything else throws.</summary>
    /// <exception cref="IOException">The path leads to no regular file, or to a larger one.</exception>
    public static string ReadText(string path, int maxBytes)
    {
        if (!IsRegular(path))
        {
            throw new IOException("Not a regular file: " + path);
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[maxBytes + 1];
        var length = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        if (length > maxBytes)
        {
            throw new IOException($"Larger than {maxBytes} bytes: {path}");
        }

        using var reader = new StreamReader(new MemoryStream(bytes, 0, length), detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>The type and permission bits of what the path leads to, or null when there is nothing there.</summary>
    private static int? ModeOf(string path)
    {
        var status = new byte[512];
        if (OperatingSystem.IsLinux())
        {
            // Unlike stat's, this record is laid out alike on every processor.
            const int currentFolder = -100, typeAndSize = 0x201, modeOffset = 28;
            return StatusLinux(currentFolder, path, 0, typeAndSize, status) == 0
                ? BinaryPrimitives.ReadUInt16LittleEndian(status.AsSpan(modeOffset))
                : null;
        }

        const int darwinModeOffset = 4;
        var isIntel = RuntimeInformation.ProcessArchitecture == Architecture.X64;
        var found = isIntel ? StatusIntel(path, status) : StatusArm(path, status);
        return found == 0 ? BinaryPrimitives.ReadUInt16LittleEndian(status.AsSpan(darwinModeOffset)) : null;
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int StatusLinux(
        int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] status);

    [DllImport("libc", EntryPoint = "stat$INODE64", SetLastError = true)]
    private static extern int StatusIntel([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);

    [DllImport("libc", EntryPoint = "stat", SetLastError = true)]
    private static extern int StatusArm([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);
}
