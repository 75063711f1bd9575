namespace Varnel.Tessalune.View;

/// <summary>
/// Swaps a sprite for its turned twin on a tall screen, so that the light still falls from above. It needs no owner.
/// </summary>
public sealed class FieldRotateOrientationSprite : MapObjectDecorator
{
    public Sprite? m_PortraitSprite { get; set; }

    public Sprite? m_LandscapeSprite { get; set; }

    protected override void OnInit() => FollowResolution(() => Rend.Sprite = IsPortrait ? m_PortraitSprite : m_LandscapeSprite);
}
