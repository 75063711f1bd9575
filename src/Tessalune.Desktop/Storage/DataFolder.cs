using System.Text;
using static SDL.SDL3;

namespace Varnel.Desktop;

/// <summary>
/// The player's folder for this game, and the two logs that the host keeps in it. Only one copy of the game at a time may
/// use it: a second would write its older progress over the first one's.
/// </summary>
internal sealed class DataFolder : IDisposable
{
    private const string Company = "Varnel";

    private readonly FileStream? m_Lock;
    private readonly CappedLog m_Log;
    private readonly CappedLog? m_Analytics;
    private readonly HashSet<string> m_Exceptions = [];

    public DataFolder(string product)
    {
        // SDL names no folder that it cannot create. Saving to the fallback may fail as well, which is logged, and play goes on.
        Location = SDL_GetPrefPath(Company, product) ?? Path.Combine(ApplicationData, Company, product);
        IsTaken = !TryLock(Path.Combine(Location, "lock"), out m_Lock);
        m_Log = new CappedLog(Path.Combine(Location, "log.txt"), message => WriteError(Escaped(message)));
        if (!IsTaken)
        {
            m_Analytics = new CappedLog(Path.Combine(Location, "analytics.jsonl"), message => WriteLog(LogLevel.Warning, message));
        }
    }

    public string Location { get; }

    /// <summary>
    /// Whether another copy of the game holds the folder. This copy then only says so, in the log and on standard error,
    /// and leaves the progress and the analytics to the other.
    /// </summary>
    public bool IsTaken { get; }

    private static string ApplicationData =>
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);

    // How the runtime reports a lock held elsewhere: the system's "would block" on Unix, a sharing violation on Windows.
    private static int SharingViolation =>
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    public void WriteLog(LogLevel level, string message)
    {
        // A step that fails does so in every frame, and would push what led up to it out of the log.
        if (level == LogLevel.Exception && !m_Exceptions.Add(message))
        {
            return;
        }

        var line = Escaped(message);
        if (level != LogLevel.Info)
        {
            WriteError(line);
        }

        m_Log.Append($"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff}Z {level}: {line}");
    }

    public void WriteAnalytics(AnalyticsEvent analyticsEvent) => m_Analytics?.Append(analyticsEvent.ToJson());

    public void Dispose() => m_Lock?.Dispose();

    /// <summary>
    /// The text on one line, with each control character written as an escape, so that a title or a file name can neither
    /// break a line of the log nor send a terminal its codes.
    /// </summary>
    internal static string Escaped(string text)
    {
        if (!text.Any(char.IsControl))
        {
            return text;
        }

        var escaped = new StringBuilder(text.Length + 16);
        foreach (var letter in text)
        {
            _ = letter switch
            {
                '\n' => escaped.Append("\\n"),
                '\r' => escaped.Append("\\r"),
                '\t' => escaped.Append("\\t"),
                _ when char.IsControl(letter) => escaped.Append($"\\u{(int)letter:x4}"),
                _ => escaped.Append(letter),
            };
        }

        return escaped.ToString();
    }

    private static void WriteError(string line) => Console.Error.WriteLine(line);

    /// <summary>
    /// Takes a lock that the system holds for this process, so that a crash or a kill frees it. False only when another
    /// process holds it: a folder that is out of reach cannot be saved to, so play goes on without the lock.
    /// </summary>
    private static bool TryLock(string path, out FileStream? hold)
    {
        hold = null;

        // Opening a pipe or a device of that name would hold the start up for good. It can only be the player's own.
        if (Path.Exists(path) && !PlainFile.IsRegular(path))
        {
            return true;
        }

        try
        {
            // Opening the file of an earlier run changes nothing in it.
            hold = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
            return true;
        }
        catch (IOException exception) when (exception.GetType() == typeof(IOException))
        {
            return exception.HResult != SharingViolation;
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            return true;
        }
    }
}
