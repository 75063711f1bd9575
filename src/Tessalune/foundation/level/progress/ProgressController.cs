using Varnel.Tessalune.Analytics;
using Varnel.Tessalune.Level.Biomes;

namespace Varnel.Tessalune.Level;

/// <summary>Loads the player's progress, saves it whole after every change, and knows which level comes next.</summary>
public sealed class ProgressController : Component
{
    public const string PROGRESS_KEY = "PROGRESS_KEY";

    /// <summary>
    /// Where a stored record that could not be read is put aside, so that it can still be mended by hand. Later ones go to
    /// this key followed by 2, 3 and so on.
    /// </summary>
    public const string UNREADABLE_PROGRESS_KEY = "UNREADABLE_PROGRESS_KEY";

    private TotalProgress m_Progress = new();

    public ProgressController() => StepOrder = StepOrders.Progress;

    public event Action<TotalProgress>? ProgressLoaded;

    /// <summary>Carries the totem's index.</summary>
    public event Action<int>? TotemBecameAvailable;

    /// <summary>The level button pressed last.</summary>
    public ChooseLevelButton? CurrentButton { get; set; }

    private static LevelStorage Storage => Game.Instance.LevelManager.Storage;

    private static IReadOnlyList<ChooseLevelButton> MainButtons => Game.Instance.Biomes.PathController.DefaultLevelButtons;

    private ChooseLevelButton? NextButton =>
        CurrentButton is null ? null : MainButtons.ElementAtOrDefault(CurrentButton.LevelId + 1);

    public void LoadProgress()
    {
        var stored = Preferences.GetString(PROGRESS_KEY);
        var progress = TotalProgress.FromJson(stored);
        if (progress is null && (stored.Length > 0 || Preferences.GetInt(PROGRESS_KEY) is not null))
        {
            KeepUnreadable();
        }

        m_Progress = progress ?? new TotalProgress();
        AnalyticsManager.AppStarted(m_Progress.Levels.Count(level => level.Success));
        ProgressLoaded?.Invoke(m_Progress);
    }

    public void SaveData()
    {
        Preferences.SetString(PROGRESS_KEY, m_Progress.ToJson());
        Preferences.Save();
    }

    public bool IsLevelCompleted(int arrangementId) => m_Progress.IsLevelCompleted(arrangementId);

    public bool GetFavoriteValue(int arrangementId) => m_Progress.GetLevelProgress(arrangementId) is { IsFavorite: true };

    public void SetLevelFavoriteValue(ChooseLevelButton? button, bool value)
    {
        if (BoardIdOf(button) is { } id)
        {
            m_Progress.SetFavoriteStatus(id, value);
            SaveData();
        }
    }

    public void SetLevelProgress(ChooseLevelButton button, bool value)
    {
        if (BoardIdOf(button) is { } id)
        {
            m_Progress.SetSuccessValue(id, value);
            SaveData();
        }
    }

    /// <summary>Saves a win as it is earned. The map hears of it later, from <see cref="CompleteCurrentLevel"/>.</summary>
    public void SaveCurrentWin()
    {
        if (CurrentButton is { } button)
        {
            SetLevelProgress(button, true);
        }
    }

    /// <summary>Records the level of <see cref="CurrentButton"/> as won and marks it on the map. Safe to repeat.</summary>
    public void CompleteCurrentLevel()
    {
        if (CurrentButton is not { } button || BoardIdOf(button) is not { } id)
        {
            return;
        }

        if (button.Source == ELevelSource.Default)
        {
            Game.Instance.RateUsController.ValidateRateUs(button.LevelId);
        }

        // The record alone cannot tell a first win, since SaveCurrentWin may have been here already.
        if (button.Status != MapButtonStatus.Completed || !IsLevelCompleted(id))
        {
            button.Status = MapButtonStatus.Completed;
            SetLevelProgress(button, true);
            ValidateTotemStatus(button);
        }
    }

    /// <summary>Announces every totem whose condition is the button's level.</summary>
    public void ValidateTotemStatus(ChooseLevelButton button)
    {
        if (button.Source != ELevelSource.Default)
        {
            return;
        }

        foreach (var (totem, levelId) in (Storage.BuiltIn?.TotemConditions ?? []).Index())
        {
            if (levelId == button.LevelId)
            {
                TotemBecameAvailable?.Invoke(totem);
            }
        }
    }

    public void UnlockTotem(EBiomeType biome)
    {
        m_Progress.SetTotemUnlocked(biome, true);
        SaveData();
    }

    public void CompleteTutorial()
    {
        if (!m_Progress.TutorialCompleted)
        {
            m_Progress.TutorialCompleted = Game.Instance.TutorialCompleted = true;
            SaveData();
        }
    }

    public void CompleteShowTotemAnim()
    {
        if (!m_Progress.UnlockTotemShown)
        {
            m_Progress.UnlockTotemShown = Game.Instance.UnlockTotemShown = true;
            SaveData();
        }
    }

    public void ShowCreditsUpdateStatus()
    {
        if (!m_Progress.CreditsShown)
        {
            m_Progress.CreditsShown = true;
            Game.Instance.UpdateCreditsShownStatus(true);
            SaveData();
        }
    }

    public void UpdateMusicMutedStatus(bool value)
    {
        m_Progress.MuteAudio = Game.Instance.MuteAudio = value;
        SaveData();
    }

    /// <summary>The main level buttons that follow a level; none after the last.</summary>
    public List<ChooseLevelButton> GetNextLevelButtons(int levelId, ELevelSource source)
    {
        if (source == ELevelSource.Tutorial)
        {
            return [.. MainButtons.Take(1)];
        }

        if (Storage.LevelsAssets.ElementAtOrDefault(levelId) is not { } level)
        {
            Log.Info($"Cannot find level [id = {levelId}]");
            return [];
        }

        var nextIds = level.NextIds.DefaultIfEmpty(levelId + 1);
        return [.. nextIds.Select(MainButtons.ElementAtOrDefault).OfType<ChooseLevelButton>()];
    }

    public bool HasNextLevelDifferentBiome() => NextButton is { } next && next.Config != CurrentButton?.Config;

    public bool IsNextLevelUnlocked() => NextButton is { Status: not MapButtonStatus.Locked };

    public void UnlockNextLevels(IEnumerable<ChooseLevelButton> buttons)
    {
        foreach (var button in buttons.Where(button => button.Status == MapButtonStatus.Locked))
        {
            button.Status = MapButtonStatus.Available;
        }
    }

    protected override void OnStart()
    {
        LoadProgress();
        Game.Instance.Biomes?.PathController.ChooseLevelButtonPressed += (button, _) => CurrentButton = button;
    }

    /// <summary>Copies the stored value, whatever it is, to a key of its own, beside what earlier starts kept.</summary>
    private static void KeepUnreadable()
    {
        var aside = FreeName.First(UNREADABLE_PROGRESS_KEY, Preferences.HasKey);
        Preferences.CopyKey(PROGRESS_KEY, aside);
        Log.Warning("The saved progress can't be read. It is kept under " + aside);
    }

    private static int? BoardIdOf(ChooseLevelButton? button) =>
        button is null ? null : Storage.GetArrangement(button.Source, button.LevelId)?.ID;
}
