namespace Varnel.Tessalune.View;

/// <summary>Puts a hint on the side of its cell that faces its line, so that six fit round a free middle.</summary>
public sealed class HintCreatorPlacement : HintDecorator
{
    internal float m_Distance = 0.33f;

    /// <summary>Turned to point into the line, while the number stays upright.</summary>
    internal Transform m_Tag = null!;

    public float Angle => LineAngle;

    protected override void OnInit() => FollowResolution(() =>
    {
        Transform.LocalPosition = new Vector3(float.CosPi(Angle / 180), float.SinPi(Angle / 180), 0) * m_Distance;
        m_Tag.LocalEulerAngles = new Vector3(0, 0, Angle);
    });
}
