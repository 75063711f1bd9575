namespace Varnel.Tessalune.Analytics;

/// <summary>The main levels, by index, whose completion sets the rate-us marker on certain days of the week.</summary>
public sealed class RateUsGroup
{
    public List<DayOfWeek> Days { get; init; } = [];

    public List<int> LevelsId { get; init; } = [];

    public bool IsTodayActive()
    {
        var today = Time.LocalNow.DayOfWeek;
        Log.Info(today.ToString());
        return Days.Contains(today);
    }

    public bool IsLevelDefined(int levelId) => LevelsId.Contains(levelId);
}
