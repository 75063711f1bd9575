using static SDL.SDL3;

namespace Varnel.Desktop;

/// <summary>The player's folder for this game, and the two logs that the host keeps in it.</summary>
internal sealed class DataFolder
{
    private const string Company = "Varnel";

    private readonly CappedLog m_Log;
    private readonly CappedLog m_Analytics;
    private readonly HashSet<string> m_Exceptions = [];

    public DataFolder(string product)
    {
        // SDL names no folder that it cannot create. Saving to the fallback may fail as well, which is logged, and play goes on.
        Location = SDL_GetPrefPath(Company, product) ?? Path.Combine(ApplicationData, Company, product);
        m_Log = new CappedLog(Path.Combine(Location, "log.txt"), Console.Error.WriteLine);
        m_Analytics = new CappedLog(Path.Combine(Location, "analytics.jsonl"), message => WriteLog(LogLevel.Warning, message));
    }

    public string Location { get; }

    private static string ApplicationData =>
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);

    public void WriteLog(LogLevel level, string message)
    {
        // A step that fails does so in every frame, and would push what led up to it out of the log.
        if (level == LogLevel.Exception && !m_Exceptions.Add(message))
        {
            return;
        }

        if (level != LogLevel.Info)
        {
            Console.Error.WriteLine(message);
        }

        m_Log.Append($"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff}Z {level}: {message}");
    }

    public void WriteAnalytics(AnalyticsEvent analyticsEvent) => m_Analytics.Append(analyticsEvent.ToJson());
}
