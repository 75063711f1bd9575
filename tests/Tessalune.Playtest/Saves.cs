using Varnel.Tessalune.Level;
using Varnel.Tessalune.Level.Biomes;

namespace Varnel.Tessalune.Playtest;

/// <summary>Progress records to start a game from.</summary>
public static class Saves
{
    /// <summary>The built-in levels, counted in the game's content as the game counts them.</summary>
    public static BuiltInLevels Levels { get; } = Count();

    public static int MainLevels => Levels.Main;

    private const int FirstMainLevelId = 1001;
    private const int FirstAdditionalLevelId = 2001;

    /// <summary>A player who has done the tutorial and this many levels of the main path.</summary>
    public static TotalProgress After(int levels)
    {
        var progress = new TotalProgress
        {
            TutorialCompleted = true,
            UnlockTotemShown = levels >= 12,
            CreditsShown = levels >= MainLevels,
        };
        for (var level = 0; level < levels; level++)
        {
            progress.SetSuccessValue(FirstMainLevelId + level, true);
        }

        return progress;
    }

    private static BuiltInLevels Count()
    {
        var archive = Path.Combine(AppContext.BaseDirectory, "Content", "mainscene.archive");
        var names = ContentArchive.Open("mainscene", File.ReadAllBytes(archive)).Assets;
        return BuiltInLevels.Of(name => names.ContainsKey(BuiltInLevels.Asset(name)));
    }

    /// <summary>Adds the first few totems as opened, and the first few of their levels as won.</summary>
    public static TotalProgress WithTotems(this TotalProgress progress, int opened, int levelsWon = 0)
    {
        for (var totem = 0; totem < opened; totem++)
        {
            progress.SetTotemUnlocked(TotemManager.IDToEBiomeType(totem), true);
        }

        for (var level = 0; level < levelsWon; level++)
        {
            progress.SetSuccessValue(FirstAdditionalLevelId + level, true);
        }

        return progress;
    }
}
