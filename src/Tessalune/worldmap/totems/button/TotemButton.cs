/*
 * Stands between a totem and what shows or presses its button: the totem writes TotemStatus and
 * InRange, and the setters announce them through events. A press goes the other way, from OnClick
 * through Clicked to the totem. Status changes also set the status of the totem's levels, by way
 * of OwnerTotem.
 */
namespace Varnel.Tessalune.Level.Biomes.PathObjectsService.TotemButtonService;

/// <summary>A totem's button on the path: mirrors the totem's status and passes its press on.</summary>
public sealed class TotemButton : MapButton
{
    public event Action<ETotemStatus>? TotemStatusChanged;
    public event Action? Clicked;
    public event Action<bool>? InRangeValueChanged;
    public event Action<bool>? VisibleChanged;

    public Totem? OwnerTotem { get; private set; }

    /// <summary>Where the cursor takes the button to be, in landscape.</summary>
    public Transform? NavigationTransform { get; set; }
    public EBiomeType BiomeType { get; set; }
    public bool IsFound { get; set; }

    /// <summary>The view is near the totem.</summary>
    public bool InRange
    {
        get;
        set
        {
            // The totem writes this on every update, so the event is raised only when the value
            // really changes.
            if (field != value)
            {
                field = value;
                InRangeValueChanged?.Invoke(value);
            }
        }
    }

    public bool IsVisible
    {
        get;
        set
        {
            field = value;
            VisibleChanged?.Invoke(value);
        }
    }

    public ETotemStatus TotemStatus
    {
        get;
        set
        {
            field = value;
            // Raised even when the status is the same, and each time the levels' statuses are set
            // anew.
            TotemStatusChanged?.Invoke(value);
        }
    }

    /// <summary>The totem has not been opened yet.</summary>
    public bool IsSealed => TotemStatus is ETotemStatus.Locked or ETotemStatus.Available;

    public override ELevelSource Source => ELevelSource.Tutorial;
    public override bool IsSelectable => IsSealed && IsVisible && IsFound;

    public override void Init(PathController owner)
    {
        base.Init(owner);
        // OwnerTotem is read when the event fires, so the owner may be set after Init; until then
        // the levels are left alone. An Available totem still has Locked levels, as they open only
        // with Unlocked.
        TotemStatusChanged += status => OwnerTotem?.SetAdditionalButtonStatus(status switch
        {
            ETotemStatus.Unlocked => MapButtonStatus.Available,
            ETotemStatus.Complete => MapButtonStatus.Completed,
            _ => MapButtonStatus.Locked,
        });
    }

    public void SetTotemOwner(Totem totem) => OwnerTotem = totem;

    public void FindTotem()
    {
        IsFound = true;
        // The status has not changed, but listeners are told again now that IsFound is true.
        TotemStatusChanged?.Invoke(TotemStatus);
    }

    public override void OnClick()
    {
        OwnerTotem?.SendTotemClickMessage(TotemStatus == ETotemStatus.Locked);
        Clicked?.Invoke();
    }

    public void UnlockIfPossible()
    {
        // A locked totem is passed over silently, whereas OnClick would have it play the locked
        // sound.
        if (TotemStatus == ETotemStatus.Available)
        {
            OnClick();
        }
    }

    public override void ReachStartPosition()
    {
        ReachStartPositionEvent(-1);
        WorldMap.Scroll.IsLocked = false;
    }
}
