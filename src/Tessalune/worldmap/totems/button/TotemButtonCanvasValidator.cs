namespace Varnel.Tessalune.Level.Biomes.PathObjectsService.TotemButtonService;

/// <summary>Lets the pointer reach a totem button only while the totem is sealed and the after-level panel is closed.</summary>
public sealed class TotemButtonCanvasValidator : TotemButtonDecorator
{
    /// <summary>The image through which the canvas takes the pointer; the one on this object unless set.</summary>
    internal Image? m_Raycaster;

    private bool m_IntermediateActive;

    protected override void OnInit()
    {
        FollowPanel(active =>
        {
            m_IntermediateActive = active;
            Validate();
        });
        Validate();
    }

    protected override void OnTotemStatusChanged(ETotemStatus status) => Validate();

    private void Validate() => (m_Raycaster ??= Require<Image>()).TakesPointer = Owner.IsSealed && !m_IntermediateActive;
}
