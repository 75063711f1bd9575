namespace Varnel.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>An exception that escaped from game code; the frame went on without it.</summary>
    Exception,
}

/// <summary>The game's log. Without a running game, messages go nowhere.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    internal static void Exception(Exception exception) => Write(LogLevel.Exception, exception.ToString());

    /// <summary>Runs game code so that its failure does not take the frame with it.</summary>
    internal static void Guard<T>(T target, Action<T> action)
    {
        try
        {
            action(target);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(LogLevel level, string message)
    {
        if (Runtime.IsRunning)
        {
            Runtime.Current.Host.WriteLog(level, message);
        }
    }
}
