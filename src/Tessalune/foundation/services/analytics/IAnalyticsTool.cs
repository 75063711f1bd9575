namespace Varnel.Tessalune.Analytics;

/// <summary>A back end that records the game's events. Flags travel as 0 or 1.</summary>
public interface IAnalyticsTool
{
    void AppStarted(int alreadyUnlockedLevels);

    void StartLevel(int level, int isHorizontal, float timeSinceAppStart, int restartLevel);

    void EndLevel(int level, int success, float elapsedTime, int clicks, int holdCounter, int reloadTimes, int musicMuted);

    void TotemClick(int totemNumber, int isLocked);

    void AchievementUnlocked(int achievementNum);
}
