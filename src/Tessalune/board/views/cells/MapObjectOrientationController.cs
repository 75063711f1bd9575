namespace Varnel.Tessalune.View;

/// <summary>Gives an object one angle on a tall screen and another on a wide one. It needs no owner.</summary>
public sealed class MapObjectOrientationController : MapObjectDecorator
{
    public float m_PortraitRotation { get; set; }

    public float m_LandscapeRotation { get; set; }

    protected override void OnInit() => FollowResolution(Turn);

    private void Turn()
    {
        var angle = IsPortrait ? m_PortraitRotation : m_LandscapeRotation;
        Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Z = angle };
    }
}
