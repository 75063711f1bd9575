/*
 * WhenPopping calls Move, which grows the object in a fifth of the click duration and lets it
 * bounce back in the rest.
 */
namespace Varnel.Tessalune.View;

/// <summary>Pops a field when its value changes or its hint is pressed.</summary>
public sealed class FieldFlying : FieldDecorator
{
    internal float m_ScaleTo = 1.1f;

    private Vector3? m_BaseScale;
    private Sequence? m_Sequence;

    public void Move()
    {
        // Read only on the first pop, so a pop that interrupts another cannot take a half-grown
        // scale as its base.
        var scale = m_BaseScale ??= Transform.LocalScale;
        var duration = Settings.Instance.Animations.FieldClickAnimationDuration;
        RestartSequence(ref m_Sequence)
            .Append(Transform.TweenScale(scale * m_ScaleTo, duration / 5).WithEase(Ease.OutCirc))
            .Append(Transform.TweenScale(scale, duration * 4 / 5).WithEase(Ease.OutBounce));
    }

    protected override void OnInit() => WhenPopping(Move);
}
