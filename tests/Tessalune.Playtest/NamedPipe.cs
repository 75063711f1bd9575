using System.Diagnostics;

namespace Varnel.Tessalune.Playtest;

/// <summary>
/// A named pipe where the game expects a file. Opening one for reading waits for a writer, so should the game wait, a
/// writer comes after a while and ends the wait: a test then fails instead of hanging.
/// </summary>
public sealed class NamedPipe : IDisposable
{
    private static readonly TimeSpan s_Patience = TimeSpan.FromSeconds(20);

    private readonly ManualResetEventSlim m_Done = new();
    private readonly Thread m_Watchdog;

    public NamedPipe(string path)
    {
        Path = path;
        Process.Start("mkfifo", path).WaitForExit();
        m_Watchdog = new Thread(() =>
        {
            if (!m_Done.Wait(s_Patience))
            {
                WasWaitedFor = true;
                try
                {
                    new FileStream(path, FileMode.Open, FileAccess.Write).Dispose();
                }
                catch (IOException)
                {
                    // The reader that had waited locked the pipe once it was open; the wait is over all the same.
                }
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
