/*
 * Keeps a totem's level buttons hidden at its start point until the totem opens, then flies them
 * out to their places. Init calls TuckLevelsIn first; after that the levels are released either by
 * a press, through Unlock, or by a loaded save, through ValidateTotemProgress, and both end in
 * UnlockButtons. Restorations may be asked for before Init, so they are kept as delegates that
 * Init runs. Level status changes come back to OnButtonStatusChanged, which completes the totem
 * once all its levels are won.
 */
namespace Varnel.Tessalune.Level.Biomes;

// The three levels that a totem holds, and their restoration from the progress.
public sealed partial class Totem
{
    public const int LevelCount = 3;

    private const float FlyOutTime = 0.5f;

    private List<ChooseLevelButton> m_ContentButtons = [];
    private TotalProgress? m_Progress;

    public Transform? AdditionalLevelButtonsContent { get; private set; }
    public IReadOnlyList<ChooseLevelButton> Levels => m_ContentButtons;

    /// <summary>The levels have been released.</summary>
    public bool IsUnlocked { get; private set; }

    /// <summary>The restorations that were asked for; one that comes before <see cref="Init"/> waits for it.</summary>
    public Action? ValidateLevelsAction { get; private set; }

    /// <inheritdoc cref="ValidateLevelsAction"/>
    public Action? ValidateTotemsAction { get; private set; }

    public void UnlockButtons(bool startInit)
    {
        // If the player has opened something else meanwhile, the levels come out with the rest of the path.
        if (!WorldMap.Path.IsPressed)
        {
            FlyOut(selectFirst: !startInit);
        }

        IsUnlocked = true;
        // The new status travels through the linked button and sets every level to Available, so
        // completed levels have to be restored after this, not before.
        CurrentStatus = ETotemStatus.Unlocked;
        if (Game.Instance.DebugMode)
        {
            Log.Info("Unlock totem: " + SceneObject.Name);
        }
    }

    public void ShowLevels(ESelection selection)
    {
        TargetButton?.Show(selection);
        // The container is switched on for a sealed totem too; its levels stay unseen because each
        // was switched off in TuckLevelsIn.
        SetLevelContentVisible(true);
        if (IsUnlocked)
        {
            m_ContentButtons.ForEach(level => level.Show(selection));
        }
    }

    public void SetLevelContentVisible(bool value) => AdditionalLevelButtonsContent?.SceneObject.SetActive(value);

    public void ValidateLevelsStatus()
    {
        // Assigned, not added: several requests before Init still lead to a single restoration.
        ValidateLevelsAction = RestoreLevels;
        if (IsInited)
        {
            ValidateLevelsAction();
        }
    }

    public void SetAdditionalButtonStatus(MapButtonStatus status) => m_ContentButtons.ForEach(level => level.Status = status);

    /// <summary>Whether every level of this totem but the given one is completed.</summary>
    public bool IsOtherTotemsComplete(int levelId) =>
        m_ContentButtons.TrueForAll(level => level.LevelId == levelId || level.Status == MapButtonStatus.Completed);

    private void TuckLevelsIn()
    {
        var path = WorldMap.Path;
        AdditionalLevelButtonsContent = path.AdditionalContainers.GetContainer(TotemId);
        // The argument true takes in inactive children as well. Without a container the list is
        // empty, and the loops over it do nothing.
        m_ContentButtons = AdditionalLevelButtonsContent?.SceneObject.GetComponentsInChildren<ChooseLevelButton>(true) ?? [];
        foreach (var level in m_ContentButtons)
        {
            level.Init(path);
            level.ScreenMiddleReached += path.PlayLevel;
            level.StatusChanged += OnButtonStatusChanged;
            level.Transform.Position = m_StartPosition.Position;
            level.ScaleButtonTo(Vector3.Zero);
            level.SceneObject.SetActive(false);
        }
    }

    private void FlyOut(bool selectFirst)
    {
        var flight = Tween.Sequence().OwnedBy(SceneObject);
        foreach (var level in m_ContentButtons)
        {
            level.SceneObject.SetActive(true);
            level.Transform.Position = m_StartPosition.Position;
            // Every flight is inserted at 0, so the levels travel together and the whole sequence
            // lasts FlyOutTime.
            flight.Insert(0, level.Transform.TweenLocalPosition(level.StartLocalPos, FlyOutTime).WithEase(Ease.InOutBack));
            level.Show();
        }

        flight.OnComplete(() =>
        {
            // The cursor is checked when the flight ends, not when it starts, as its input may
            // have changed in between.
            if (selectFirst && m_ContentButtons is [var first, ..] && WorldMap.Cursor.IsInputActive)
            {
                WorldMap.Cursor.SelectButton(first, instant: false);

                // The level may lie above where the view can go, and that is nothing the player ran into.
                WorldMap.Scroll.LaunchSingleScrollSoundRoutine();
            }
        });
    }

    private void OnProgressLoaded(TotalProgress progress)
    {
        // Must be set before the action can run, since ValidateTotemProgress reads it without a
        // null check.
        m_Progress = progress;
        ValidateTotemsAction = ValidateTotemProgress;
        if (IsInited)
        {
            ValidateTotemsAction();
        }
    }

    private void RestoreLevels()
    {
        foreach (var level in m_ContentButtons)
        {
            WorldMap.Path.ValidateLevelStatus(level);
            WorldMap.Path.ValidateLevelFavorites(level);
        }
    }

    private void ValidateTotemProgress()
    {
        // The save already holds this unlock, so UnlockButtons is called directly and not Unlock,
        // which would report it to the progress again. IsUnlocked keeps a repeated load from
        // releasing the levels twice.
        if (!IsUnlocked && m_Progress!.IsTotemUnlocked(m_BiomeType))
        {
            Trigger(UnlockTrigger);
            UnlockButtons(startInit: true);
        }
    }

    private void OnButtonStatusChanged(MapButtonStatus status)
    {
        var areAllWon = m_ContentButtons.TrueForAll(level => level.Status == MapButtonStatus.Completed);
        // Completing the totem sets its levels to Completed through the button, which can lead
        // back here. CurrentStatus stores its value before it raises the event, so the second pass
        // finds Complete and stops.
        if (areAllWon && CurrentStatus != ETotemStatus.Complete)
        {
            CurrentStatus = ETotemStatus.Complete;
        }
    }
}
