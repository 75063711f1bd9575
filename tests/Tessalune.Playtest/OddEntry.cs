using System.Net.Sockets;

namespace Varnel.Tessalune.Playtest;

/// <summary>Something other than a plain file of a sound size, where the game expects one of its files.</summary>
public enum OddEntry
{
    Pipe,
    Folder,
    LinkToAFileOutside,
    DanglingLink,
    LinkToNull,
    Unreadable,
    Oversized,
    Socket,
    LoopingLink,
}

/// <summary>
/// Lays odd entries in a data folder, with a folder outside it for links to point into, and tells whether anything
/// outside changed.
/// </summary>
public sealed class OddEntries : IDisposable
{
    /// <summary>What the link outside leads to.</summary>
    public const string OutsideText = "outside the data folder";

    // The pipes, and the sockets, which must stay open as long as their entries are wanted.
    private readonly List<IDisposable> m_Pipes = [];

    public OddEntries() => File.WriteAllText(Target, OutsideText);

    public static IEnumerable<OddEntry> All => Enum.GetValues<OddEntry>();

    /// <summary>Only a process without the superuser's rights is kept from reading a file.</summary>
    public static bool CanBeUnreadable => Environment.UserName != "root";

    public string Outside { get; } = Directory.CreateTempSubdirectory("tessalune-outside-").FullName;

    private string Target => Path.Combine(Outside, "target.txt");

    /// <summary>Puts the entry at the path. An oversized file is one byte larger than <paramref name="limit"/>.</summary>
    public void Make(OddEntry entry, string path, long limit)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (entry)
        {
            case OddEntry.Pipe:
                m_Pipes.Add(new NamedPipe(path));
                break;
            case OddEntry.Folder:
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside.txt"), "kept");
                break;
            case OddEntry.LinkToAFileOutside:
                File.CreateSymbolicLink(path, Target);
                break;
            case OddEntry.DanglingLink:
                File.CreateSymbolicLink(path, Path.Combine(Outside, "gone"));
                break;
            case OddEntry.LinkToNull:
                File.CreateSymbolicLink(path, "/dev/null");
                break;
            case OddEntry.Unreadable:
                File.WriteAllText(path, "{}");
                if (!OperatingSystem.IsWindows())
                {
                    File.SetUnixFileMode(path, UnixFileMode.None);
                }

                break;
            case OddEntry.Oversized:
                using (var file = File.Create(path))
                {
                    file.SetLength(limit + 1);
                }

                break;
            case OddEntry.Socket:
                // Kept open, for closing it removes its entry; nobody listens at it.
                var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                m_Pipes.Add(socket);
                socket.Bind(new UnixDomainSocketEndPoint(path));
                break;
            case OddEntry.LoopingLink:
                File.CreateSymbolicLink(path, Path.GetFileName(path));
                break;
        }
    }

    /// <summary>Every file outside, with its bytes; the same before and after, if nothing was written through a link.</summary>
    public string OutsideNow() => string.Join('\n', Directory.GetFileSystemEntries(Outside, "*", SearchOption.AllDirectories)
        .Order(StringComparer.Ordinal).Select(path => $"{path} {File.ReadAllText(path)}"));

    /// <summary>Whether a pipe had to be written to, because something waited for it.</summary>
    public bool WasWaitedFor()
    {
        m_Pipes.ForEach(pipe => pipe.Dispose());
        return m_Pipes.OfType<NamedPipe>().Any(pipe => pipe.WasWaitedFor);
    }

    public void Dispose()
    {
        m_Pipes.ForEach(pipe => pipe.Dispose());
        Directory.Delete(Outside, recursive: true);
    }
}
