namespace Varnel.Tessalune.Level.Biomes.PathObjectsService.TotemButtonService;

/// <summary>Shows a lock on a totem button until its totem is available.</summary>
public sealed class TotemButtonSprite : TotemButtonDecorator
{
    internal Sprite? m_HexSprite;
    internal Sprite? m_LockSprite;

    protected override void OnInit() => OnTotemStatusChanged(Owner.TotemStatus);

    protected override void OnTotemStatusChanged(ETotemStatus status) =>
        Renderer.Sprite = status == ETotemStatus.Locked ? m_LockSprite : m_HexSprite;
}
