using Varnel.Tessalune.Analytics;
using Varnel.Tessalune.Audio;
using Varnel.Tessalune.Level.Biomes.PathObjectsService.TotemButtonService;

namespace Varnel.Tessalune.Level.Biomes;

/// <summary>A biome's totem: once its condition is met, a press opens it and releases three additional levels.</summary>
public sealed partial class Totem : Component
{
    public const string UnlockTrigger = "Unlock";
    public const string InteractionTrigger = "Interaction";

    /// <summary>The point that the levels fly out from.</summary>
    internal Transform m_StartPosition = null!;
    internal SceneObject m_TotemInteractableElement = null!;
    internal ESoundName m_InteractionSound;
    internal float m_UnlockDelay = 1;
    internal float m_UnlockSoundDelay = 1;

    /// <summary>The totem itself keeps answering presses after it has been found.</summary>
    internal bool m_MultiplyInteractable;
    internal float m_InteractionSoundDelay = 1;
    internal bool m_PlayAdditionalSound;
    internal ESoundName m_AdditionalInteractionSound;
    internal float m_AdditionalSoundDelay = 3;

    private EBiomeType m_BiomeType = EBiomeType.Water;

    public event Action<ETotemStatus>? StatusChanged;

    /// <summary>The world heights of the scroll's content (least, greatest) between which the totem's button shows.</summary>
    public Vector2 PortraitVisibleRange { get; set; }
    public Vector2 LandscapeVisibleRange { get; set; }
    public Vector2 VisibleRange => WorldMap.IsPortrait ? PortraitVisibleRange : LandscapeVisibleRange;

    /// <summary>The totems that must all be complete before this one becomes available.</summary>
    public EBiomeType NecessaryTotems { get; set; }
    public TotemButton? TargetButton { get; private set; }
    public bool IsInited { get; private set; }
    public string IsFoundKey => "TUTORIAL_BUTTON_FOUND_STATUS" + m_BiomeType;

    public int TotemId
    {
        get;
        set
        {
            field = value;
            m_BiomeType = TotemManager.IDToEBiomeType(value);
        }
    }

    public ETotemStatus CurrentStatus
    {
        get;
        set
        {
            field = value;
            StatusChanged?.Invoke(value);
        }
    }

    public void Init(TotemButton? button, int totemId)
    {
        TotemId = totemId;
        TuckLevelsIn();
        if (button is null)
        {
            Log.Warning("Missing Target Buttons reference!");
        }
        else
        {
            Link(button);
        }

        // The link and the totem's opening each reset the levels, so the won ones are marked last.
        IsInited = true;
        ValidateTotemsAction?.Invoke();
        ValidateLevelsAction?.Invoke();
    }

    public void SetTotemAvailable()
    {
        if (CurrentStatus == ETotemStatus.Locked)
        {
            WorldMap.Root.TotemManager.ShowUnlock.Execute(this);
        }
    }

    /// <summary>The press on the totem's button.</summary>
    public void ButtonInteraction()
    {
        if (TargetButton?.TotemStatus != ETotemStatus.Available)
        {
            WorldMap.Play(ESoundName.SFX001_Locked);
            return;
        }

        PlayAfter(m_UnlockSoundDelay, m_InteractionSound);
        if (m_PlayAdditionalSound)
        {
            PlayAfter(m_AdditionalSoundDelay, m_AdditionalInteractionSound);
        }

        TargetButton.TotemStatus = ETotemStatus.Unlocked;
        Trigger(UnlockTrigger);

        // The runner does the waiting: the creator's screen would switch this object off.
        Game.Instance.RoutineRunner.StartMethodDelayed(m_UnlockDelay, () =>
        {
            if (!IsUnlocked)
            {
                Unlock();
            }
        });
    }

    /// <summary>A press on the totem itself.</summary>
    public void TotemInteraction()
    {
        if (!WorldMap.IsScreenOpen)
        {
            return;
        }

        SendTotemClickMessage(CurrentStatus == ETotemStatus.Locked);
        if (TargetButton is { IsFound: false })
        {
            FindTotemButton(TargetButton);
            TargetButton.UnlockIfPossible();
            Preferences.SetInt(IsFoundKey, 1);
        }
        else if (m_MultiplyInteractable)
        {
            Trigger(InteractionTrigger);
            PlayAfter(m_InteractionSoundDelay, m_InteractionSound);
        }
    }

    public void Unlock()
    {
        UnlockButtons(startInit: false);
        WorldMap.Progress.UnlockTotem(m_BiomeType);
    }

    public void SendTotemClickMessage(bool isLocked) => AnalyticsManager.TotemClick(TotemId, isLocked ? 1 : 0);

    public void ClearProgress() => Preferences.DeleteKey(IsFoundKey);

    protected override void OnWake()
    {
        WorldMap.Progress.ProgressLoaded += OnProgressLoaded;
        CurrentStatus = ETotemStatus.Locked;
    }

    protected override void OnUpdate()
    {
        var height = WorldMap.Scroll.Content.Position.Y;
        TargetButton?.InRange = height > VisibleRange.X && height < VisibleRange.Y;
    }

    private void OnStatusChanged(ETotemStatus status) => TargetButton?.TotemStatus = status;

    private void Link(TotemButton button)
    {
        TargetButton = button;
        button.Init(WorldMap.Path);
        button.SetTotemOwner(this);
        button.Clicked += ButtonInteraction;
        FindTotemButton(button);
        StatusChanged += OnStatusChanged;
        OnStatusChanged(CurrentStatus);
    }

    private void FindTotemButton(TotemButton button)
    {
        m_TotemInteractableElement.SetActive(m_MultiplyInteractable);
        button.FindTotem();
    }

    private void Trigger(string trigger) => GetComponent<AnimationController>()?.SetTrigger(trigger);

    private void PlayAfter(float delay, ESoundName sound) => this.StartMethodDelayed(delay, () => WorldMap.Play(sound));
}
