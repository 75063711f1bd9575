namespace Varnel.Tessalune.Analytics;

/// <summary>Stores a marker, for good, once the player completes a chosen level on a chosen day. It shows nothing.</summary>
public sealed class RateUsController : Component
{
    /// <summary>Only the first group that names today counts.</summary>
    public List<RateUsGroup> ValidationList { get; internal set; } = [];

    public string RateUsKey { get; internal set; } = "RATE_US_KEY";

    public bool IsRateUsDone() => Preferences.HasKey(RateUsKey);

    public void UpdateRateUsPrefs() => Preferences.SetInt(RateUsKey, 1);

    public void ValidateRateUs(int levelId)
    {
        if (IsRateUsDone())
        {
            return;
        }

        if (ValidationList.Find(group => group.IsTodayActive()) is not { } today)
        {
            Log.Warning("Not defined day: " + Time.LocalNow.DayOfWeek);
        }
        else if (today.IsLevelDefined(levelId))
        {
            UpdateRateUsPrefs();
        }
    }
}
