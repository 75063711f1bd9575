using System.Diagnostics;
using Mono.Unix.Native;

namespace Varnel.Tessalune.Playtest;

/// <summary>
/// A named pipe where the game expects a file. Opening one for reading waits for a writer, and opening one for writing
/// waits for a reader, so should the game wait, the other end comes after a while, and again and again until the pipe is
/// disposed, and ends every wait: a test then fails instead of hanging.
/// </summary>
public sealed class NamedPipe : IDisposable
{
    private static readonly TimeSpan s_Patience = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan s_Interval = TimeSpan.FromMilliseconds(100);

    private readonly ManualResetEventSlim m_Done = new();
    private readonly Thread m_Watchdog;

    public NamedPipe(string path)
    {
        Path = path;
        Process.Start("mkfifo", path).WaitForExit();
        m_Watchdog = new Thread(() =>
        {
            // A wait may begin after the first rescue, as a second open or a second copy of the game comes to the pipe.
            for (var patience = s_Patience; !m_Done.Wait(patience); patience = s_Interval)
            {
                // Each end, opened without waiting, ends a wait at the other; where nobody waits, it opens no end at all.
                WasWaitedFor = true;
                Array.ForEach([OpenFlags.O_WRONLY, OpenFlags.O_RDONLY], end =>
                {
                    if (Syscall.open(path, end | OpenFlags.O_NONBLOCK) is >= 0 and var descriptor)
                    {
                        _ = Syscall.close(descriptor);
                    }
                });
            }
        });
        m_Watchdog.Start();
    }

    public string Path { get; }

    /// <summary>True once the writer had to end a wait; read it after <see cref="Dispose"/>.</summary>
    public bool WasWaitedFor { get; private set; }

    /// <summary>Ends the watch; a test may call it before the end of its scope, to read <see cref="WasWaitedFor"/>.</summary>
    public void Dispose()
    {
        m_Done.Set();
        m_Watchdog.Join();
    }
}
