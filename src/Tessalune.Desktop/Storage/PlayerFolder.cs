namespace Varnel.Desktop;

/// <summary>
/// The player's folder for this game, its lock and the two logs that the host keeps in it. Only one copy of the game at
/// a time may use it: a second would write its older progress over the first one's.
/// </summary>
internal sealed class PlayerFolder : IDisposable
{
    private const string Company = "Varnel";

    private readonly FolderLock m_Lock;
    private readonly CappedLog m_Log;
    private readonly CappedLog? m_Analytics;
    private readonly HashSet<string> m_Exceptions = [];
    private readonly string m_Product;

    public PlayerFolder(string product)
    {
        m_Product = product;
        Data = DataFolderPlace.Of(Company, product, out var missing) is { } place
            ? new DataFolder(place)
            : DataFolder.Nowhere("Saves are off in this run, since there is no home folder to keep them in: " + missing);
        m_Lock = Data.Lock("lock");
        m_Log = new CappedLog(Data, "log.txt", message => WriteError(LogText.Escaped(message)));
        if (!IsTaken)
        {
            m_Analytics = new CappedLog(Data, "analytics.jsonl", message => WriteLog(LogLevel.Warning, message));
        }

        foreach (var notice in new[] { Data.Caveat, IsTaken ? null : Data.SavesOff, m_Lock.Note }.OfType<string>())
        {
            WriteLog(LogLevel.Warning, notice);
        }
    }

    /// <summary>The only way to the folder's files.</summary>
    public DataFolder Data { get; }

    /// <summary>
    /// Whether another copy of the game holds the folder. This copy then only says so, in the log and on standard error,
    /// and leaves the progress and the analytics to the other.
    /// </summary>
    public bool IsTaken => m_Lock.State == LockState.Taken;

    public void WriteLog(LogLevel level, string message)
    {
        // A step that fails does so in every frame, and would push what led up to it out of the log.
        if (level == LogLevel.Exception && !m_Exceptions.Add(message))
        {
            return;
        }

        var line = LogText.Escaped(message);
        if (level != LogLevel.Info)
        {
            WriteError(line);
        }

        m_Log.Append($"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff}Z {level}: {line}");
    }

    public void WriteAnalytics(AnalyticsEvent analyticsEvent) => m_Analytics?.Append(analyticsEvent.ToJson());

    public void Dispose() => m_Lock.Dispose();

    /// <summary>
    /// Writes a line on standard error alone. Every line of the game's there goes through here, named, as a program's lines
    /// are, so that they stand apart from what its libraries write there.
    /// </summary>
    public void WriteError(string line) => Console.Error.WriteLine($"{m_Product}: {line}");
}
