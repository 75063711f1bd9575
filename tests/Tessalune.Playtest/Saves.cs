using Varnel.Tessalune.Level;

namespace Varnel.Tessalune.Playtest;

/// <summary>Progress records to start a game from.</summary>
public static class Saves
{
    public const int MainLevels = 60;

    private const int FirstMainLevelId = 1001;

    /// <summary>A player who has done the tutorial and this many levels of the main path.</summary>
    public static TotalProgress After(int levels)
    {
        var progress = new TotalProgress { TutorialCompleted = true, UnlockTotemShown = levels >= 12, CreditsShown = levels >= MainLevels };
        for (var level = 0; level < levels; level++)
        {
            progress.SetSuccessValue(FirstMainLevelId + level, true);
        }

        return progress;
    }
}
