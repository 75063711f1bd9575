using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Varnel.Engine;

/// <summary>
/// The few calls whose safe form differs between systems. They only say what stands at a name, and open, make, move or
/// remove what they are told to; what to do with what stands there, the data folder decides, alike for every system.
/// A failed call throws an <see cref="IOException"/> that names the entry and the system's reason.
/// </summary>
internal abstract class FileCalls
{
    /// <summary>The calls of this system; one that the game doesn't know takes what .NET alone offers.</summary>
    public static FileCalls OfThisSystem { get; } = Choose();

    /// <summary>What the log should say of these calls; null when they are all that they should be.</summary>
    public virtual string? Caveat => null;

    /// <summary>Whether these calls tell a device from a regular file, which they must before they move what a link leads to.</summary>
    public virtual bool TellsDevicesFromFiles => true;

    /// <summary>The name of the file beside the lock that holds the folder's guard; null where the guard is the folder itself.</summary>
    public virtual string? GuardFile => null;

    /// <summary>What stands at the path; links are followed only when asked to. Nothing that stands there makes this throw.</summary>
    public abstract Entry Look(string path, bool followLinks);

    /// <summary>Opens without waiting, and never through a link where the system can tell one.</summary>
    /// <exception cref="FileNotFoundException">Nothing stands there, and nothing was to be made.</exception>
    /// <exception cref="RefusedException">The system refuses this user.</exception>
    /// <exception cref="HeldElsewhereException">Another process holds a file opened to lock it.</exception>
    public abstract OpenFile Open(string path, Opening opening);

    /// <summary>Adds bytes to the end of a file opened to append, after what any other writer added.</summary>
    public virtual void Append(OpenFile file, byte[] bytes) => RandomAccess.Write(file.Handle, bytes, file.Length);

    /// <summary>Makes a new file for writing where nothing at all stands, never through a link, with the mode given if any.</summary>
    public abstract SafeFileHandle CreateNew(string path, UnixFileMode? mode);

    /// <summary>Replaces a file at the new name, and never copies.</summary>
    public abstract void Rename(string from, string to);

    /// <summary>Removes what is no folder; a link goes, not what it leads to.</summary>
    public abstract void Remove(string path);

    /// <summary>Makes one folder, for this user alone, as the player's data ought to be; one already there is no failure.</summary>
    public abstract void MakeFolder(string path);

    /// <summary>Makes the changes to a folder's names last through a power cut, where the system can.</summary>
    public abstract void SyncFolder(string folder);

    /// <returns>Whether the file at the path has the rights now.</returns>
    public abstract bool SetMode(string path, UnixFileMode mode);

    /// <summary>An exclusive lock on a file opened to lock it, without waiting.</summary>
    public abstract LockAnswer Lock(OpenFile file);

    /// <summary>Whether the file held is still the one at the path, as far as the system can tell.</summary>
    public abstract bool IsStillAt(OpenFile held, string path);

    /// <summary>The folder's guard, held; null while another copy holds it.</summary>
    /// <exception cref="IOException">The guard can't be had, for the reason given.</exception>
    public abstract IDisposable? TryGuard(string folder);

    /// <summary>Where a link at the path leads in the end, whether anything stands there or not; the path itself if no link.</summary>
    /// <exception cref="IOException">The links loop.</exception>
    public static string FinalTarget(string path) => new FileInfo(path).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;

    /// <summary>The path with every link on the way to it followed, so that two ways to one folder read alike.</summary>
    public static string RealPath(string path, int links = 0)
    {
        var full = Path.GetFullPath(path);
        if (Path.GetDirectoryName(full) is not { } parent || links > 40)
        {
            return full;
        }

        var real = Path.Combine(RealPath(parent, links), Path.GetFileName(full));
        var target = TryLinkTarget(real);
        return target is null ? real : RealPath(Path.GetFullPath(target, Path.GetDirectoryName(real)!), links + 1);
    }

    protected static IOException Failure(string what, string path, string reason) => new($"Can't {what} {NameOf(path)}: {reason}");

    /// <summary>The entry's own name; the path where it has none, as the root has not.</summary>
    public static string NameOf(string path) => Path.GetFileName(Path.TrimEndingDirectorySeparator(path)) is { Length: > 0 } name ? name : path;

    /// <returns>0, or the system's number for why the exclusive lock was not taken at once.</returns>
    protected static int LockAtOnce(SafeFileHandle file) =>
        FileLock((int)file.DangerousGetHandle(), Exclusive | AtOnce) == 0 ? 0 : Marshal.GetLastPInvokeError();

    private static string? TryLinkTarget(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget;
        }
        catch (Exception unreachable) when (unreachable.IsFileError())
        {
            return null;
        }
    }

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
                return new PortableFileCalls(
                    $"The install is broken: the file binding's native part doesn't load ({missing.GetType().Name}), so a pipe or a socket in the data folder may hold the game up. Install the game again.");
            }
        }

        return new PortableFileCalls(null);
    }

    // flock's operations are numbered alike on every system that has it.
    private const int Exclusive = 2, AtOnce = 4;

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int FileLock(int descriptor, int operation);
}
