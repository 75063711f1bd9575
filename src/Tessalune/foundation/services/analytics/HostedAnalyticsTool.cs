/*
 * Turns each call into one LogEvent call, with the event named after the method and its parameters
 * after the arguments. Whole carries counts, identifiers and flags, and Real carries times. The
 * names are string literals, so renaming a method or argument leaves the logged names unchanged.
 */
namespace Varnel.Tessalune.Analytics;

/// <summary>Logs each event by name through the engine's analytics service.</summary>
public sealed class HostedAnalyticsTool : IAnalyticsTool
{
    public void AppStarted(int alreadyUnlockedLevels) =>
        AnalyticsSdk.LogEvent("AppStarted", Whole("alreadyUnlockedLevels", alreadyUnlockedLevels));

    public void StartLevel(int level, int isHorizontal, float timeSinceAppStart, int restartLevel) => AnalyticsSdk.LogEvent(
        "StartLevel",
        Whole("level", level),
        Whole("isHorizontal", isHorizontal),
        Real("timeSinceAppStart", timeSinceAppStart),
        Whole("restartLevel", restartLevel));

    /// <summary>
    /// Expects the elapsed time already rounded to hundredths, as AnalyticsManager passes it.
    /// </summary>
    public void EndLevel(
        int level, int success, float elapsedTime, int clicks, int holdCounter, int reloadTimes, int musicMuted) =>
        AnalyticsSdk.LogEvent(
            "EndLevel",
            Whole("level", level),
            Whole("success", success),
            Real("elapsedTime", elapsedTime),
            Whole("clicks", clicks),
            Whole("holdCounter", holdCounter),
            Whole("reloadTimes", reloadTimes),
            Whole("musicMuted", musicMuted));

    public void TotemClick(int totemNumber, int isLocked) =>
        AnalyticsSdk.LogEvent("TotemClick", Whole("totemNumber", totemNumber), Whole("isLocked", isLocked));

    public void AchievementUnlocked(int achievementNum) =>
        AnalyticsSdk.LogEvent("AchievementUnlocked", Whole("achievementNum", achievementNum));

    /// <summary>
    /// Takes a long, to which the int arguments widen without loss, so counts and flags are logged
    /// as integers and not as the doubles that Real makes.
    /// </summary>
    private static AnalyticsParameter Whole(string name, long value) => new(name, value);

    // By way of decimal, so that 12.35 does not widen to 12.350000381.
    private static AnalyticsParameter Real(string name, float value) => new(name, (double)(decimal)value);
}
