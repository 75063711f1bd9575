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
                // Each end, opened without waiting, ends a wait at the other. The writing end opens only where a reader
                // is there, which waits; a writer that waited writes its line, which the reading end then finds.
                if (Syscall.open(path, OpenFlags.O_WRONLY | OpenFlags.O_NONBLOCK) is >= 0 and var writing)
                {
                    WasWaitedFor = true;
                    _ = Syscall.close(writing);
                }

                if (Syscall.open(path, OpenFlags.O_RDONLY | OpenFlags.O_NONBLOCK) is >= 0 and var reading)
                {
                    // A moment for the writer that this end set going.
                    Thread.Sleep(s_Interval);
                    var buffer = System.Runtime.InteropServices.Marshal.AllocHGlobal(1);
                    WasWaitedFor |= Syscall.read(reading, buffer, 1) > 0;
                    System.Runtime.InteropServices.Marshal.FreeHGlobal(buffer);
                    _ = Syscall.close(reading);
                }
            }
        });
        m_Watchdog.Start();
    }

    public string Path { get; }

    /// <summary>True once an end that the watchdog opened met a reader or a writer that waited; read it after <see cref="Dispose"/>.</summary>
    public bool WasWaitedFor { get; private set; }

    /// <summary>Ends the watch; a test may call it before the end of its scope, to read <see cref="WasWaitedFor"/>.</summary>
    public void Dispose()
    {
        m_Done.Set();
        m_Watchdog.Join();
    }
}
