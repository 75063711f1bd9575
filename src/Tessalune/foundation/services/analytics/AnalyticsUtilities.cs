using Varnel.Tessalune.Level;
using Varnel.Tessalune.Level.Biomes;

namespace Varnel.Tessalune.Analytics;

/// <summary>Numbers the levels of all sources in one series for analytics.</summary>
public static class AnalyticsUtilities
{
    private const int FirstAdditionalLevel = 61;

    public static int AnalyticsLevelId(ChooseLevelButton button) => button.Source switch
    {
        ELevelSource.Tutorial => 0,
        ELevelSource.Default => button.LevelId + 1,
        ELevelSource.Additional => button.LevelId + FirstAdditionalLevel,
        _ => -1,
    };
}
