/*
 * Passes each call to the tools of one fixed list, in list order and before returning to the
 * caller, so an exception from a tool reaches the sender and keeps the event from later tools.
 */
using System.Collections.Immutable;

namespace Varnel.Tessalune.Analytics;

/// <summary>Hands each event to every analytics back end. Times are rounded here, so senders pass them as they are.</summary>
public static class AnalyticsManager
{
    private static readonly ImmutableList<IAnalyticsTool> s_Tools = [new HostedAnalyticsTool()];

    public static void AppStarted(int alreadyUnlockedLevels) => s_Tools.ForEach(tool => tool.AppStarted(alreadyUnlockedLevels));

    public static void StartLevel(int level, int isHorizontal, float timeSinceAppStart, int restartLevel) =>
        s_Tools.ForEach(tool => tool.StartLevel(level, isHorizontal, Round(timeSinceAppStart), restartLevel));

    public static void EndLevel(
        int level, int success, float elapsedTime, int clicks, int holdCounter, int reloadTimes, int musicMuted) =>
        s_Tools.ForEach(tool => tool.EndLevel(level, success, Round(elapsedTime), clicks, holdCounter, reloadTimes, musicMuted));

    public static void TotemClick(int totemNumber, int isLocked) =>
        s_Tools.ForEach(tool => tool.TotemClick(totemNumber, isLocked));

    public static void AchievementUnlocked(int achievementNum) =>
        s_Tools.ForEach(tool => tool.AchievementUnlocked(achievementNum));

    /// <summary>
    /// Goes through decimal so that the rounding sees the short form of the float: 12.345 becomes
    /// 12.34, the tie going to the even digit. NaN, infinity or a value beyond decimal's range
    /// throws an OverflowException.
    /// </summary>
    private static float Round(float seconds) => (float)Math.Round((decimal)seconds, 2, MidpointRounding.ToEven);
}
