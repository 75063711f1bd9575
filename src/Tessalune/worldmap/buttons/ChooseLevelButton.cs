using Varnel.Tessalune.Audio;
using Varnel.Tessalune.Config;
using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.Level.Biomes;

/// <summary>The button of a level: on the main path, in a totem, or the tutorial.</summary>
public sealed class ChooseLevelButton : MapButton
{
    internal ELevelSource m_Source = ELevelSource.Default;

    /// <summary>The level is a multi-stage board.</summary>
    internal bool m_IsProgressive { get; set; }

    public event Action<bool>? FavoriteStatusChanged;

    /// <summary>The button has landed on the board's central field.</summary>
    public event Action<ChooseLevelButton>? ScreenMiddleReached;
    public event Action<Vector3>? AdditionalOffsetUpdated;
    public event Action<float>? AdditionalOffsetReset;
    public event Action<Vector3>? ScaleRequest;
    public event Action<ChooseLevelButtonIcon>? IconStatusChanged;

    public BiomeLookData BiomeSettings { get; set; } = null!;

    /// <summary>Shown in place of the level's number unless empty.</summary>
    public string? VisibleName { get; set; }

    public ChooseLevelButtonIcon IconStatus
    {
        get;
        set
        {
            field = value;
            IconStatusChanged?.Invoke(value);
        }
    }

    public bool IsFavorite
    {
        get;
        set
        {
            field = value;
            FavoriteStatusChanged?.Invoke(value);
        }
    }

    public override ELevelSource Source => m_Source;
    public override bool IsLast => IsChooseLevelButton && WorldMap.Progress.GetNextLevelButtons(LevelId, Source).Count == 0;
    public override bool IsSelectable => Status != MapButtonStatus.Locked;
    public override bool IsChooseLevelButton => Source == ELevelSource.Default;

    /// <summary>Sets the button up without a path, for a preview.</summary>
    public void Init() => InitLook();

    public Arrangement? GetArrangement() => Game.Instance.LevelManager.GetLevel(Source, LevelId);

    public override void OnClick()
    {
        if (!Game.Exists)
        {
            return;
        }

        if (IconStatus == ChooseLevelButtonIcon.Replay)
        {
            Game.Instance.Playground.RestartLevelClicked = true;
        }

        if (!Interactable || Status == MapButtonStatus.Locked)
        {
            WorldMap.Play(ESoundName.SFX001_Locked);
            return;
        }

        WorldMap.Play(ESoundName.SFX004B_Interaction);
        if (m_IsProgressive)
        {
            WorldMap.Path.OpenProgressiveLevel(this);
        }
        else
        {
            WorldMap.Path.OpenRegularLevel(this);
        }
    }

    public void ChangeFavoriteStatus()
    {
        IsFavorite = !IsFavorite;
        WorldMap.Progress.SetLevelFavoriteValue(this, IsFavorite);
        WorldMap.Play(IsFavorite ? ESoundName.SFX002_Positive : ESoundName.SFX003_Negative);
    }

    public override void CompleteButton()
    {
        if (Status != MapButtonStatus.Completed)
        {
            Status = MapButtonStatus.Completed;
        }
    }

    public override void ReachStartPosition()
    {
        ReachStartPositionEvent(LevelId);
        Interactable = true;
        if (!Game.Exists || WorldMap.Panel.IsActive)
        {
            return;
        }

        ResetIconStatus();

        // Totem and credits buttons never travel, so with the cursor on one of them any level's return counts. A path that
        // turns on screen is home at once, before the cursor has moved over from the twin on the other path.
        var isAwaited = WorldMap.Cursor.SelectedButton is not ChooseLevelButton selected
            || WorldMap.Path.OnScreen(selected) == this;

        // Another screen may have opened during the return, and it needs the main camera and the lock.
        if (isAwaited && WorldMap.IsScreenOpen && !WorldMap.Path.IsPressed)
        {
            WorldMap.Scroll.IsLocked = false;
            WorldMap.Root.SelectedChooseLevelButtonReachedStartPosition();
        }
    }

    public void ResetIconStatus()
    {
        if (IconStatus != ChooseLevelButtonIcon.Default)
        {
            IconStatus = ChooseLevelButtonIcon.Default;
        }
    }

    public void ReachScreenMiddle() => ScreenMiddleReached?.Invoke(this);

    public void ScaleButtonTo(Vector3 scale) => ScaleRequest?.Invoke(scale);

    public void ApplyAdditionalOffset(Vector3 offset) => AdditionalOffsetUpdated?.Invoke(offset);

    public void ResetAdditionalOffset(float duration) => AdditionalOffsetReset?.Invoke(duration);
}
