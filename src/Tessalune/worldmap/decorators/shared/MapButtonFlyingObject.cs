/*
 * Multiplies the scale remembered at OnInit by each new flying value, so pulses do not add up: a
 * base of 2 and a value of 1.1 give 2.2.
 */
namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Turns the button's flying value into a scale.</summary>
public sealed class MapButtonFlyingObject : MapButtonDecorator<MapButton>
{
    internal float m_FlyingSpeed = 0.5f;

    private Vector3 m_BaseScale;

    public void ReturnToDefaultVal() => Animate().Append(Transform.TweenScale(m_BaseScale, m_FlyingSpeed));

    protected override void OnInit()
    {
        m_BaseScale = Transform.LocalScale;
        Owner.FlyingValueChanged += Apply;
        OnClear(() => Owner.FlyingValueChanged -= Apply);
    }

    private void Apply(float value) => Transform.LocalScale = m_BaseScale * value;
}
