namespace Varnel.Tessalune.Level.Biomes.PathObjectsService.TotemButtonService;

/// <summary>Lets the pointer reach a totem button only while the totem is sealed and the after-level panel is closed.</summary>
public sealed class TotemButtonCanvasValidator : TotemButtonDecorator
{
    /// <summary>The image through which the canvas takes the pointer; the one on this object unless set.</summary>
    internal Image? m_Raycaster;

    public ETotemStatus CurrentStatus { get; set => Store(out field, value); }
    public bool IntermediateActive { get; set => Store(out field, value); }

    protected override void OnInit()
    {
        FollowPanel(active => IntermediateActive = active);
        CurrentStatus = Owner.TotemStatus;
    }

    protected override void OnTotemStatusChanged(ETotemStatus status) => CurrentStatus = status;

    private void Store<T>(out T flag, T value)
    {
        flag = value;
        m_Raycaster ??= Require<Image>();
        m_Raycaster.TakesPointer = !IntermediateActive && CurrentStatus is (ETotemStatus.Locked or ETotemStatus.Available);
    }
}
