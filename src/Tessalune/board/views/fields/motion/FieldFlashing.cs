/*
 * Selection starts or stops a looping tween that writes only the field's FlashingValue, so this
 * class scales nothing itself. Listeners to that value do the visible part.
 */
using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.View;

/// <summary>Pulses the model's flashing value while the field is selected with a gamepad or the keys.</summary>
public sealed class FieldFlashing : FieldDecorator
{
    internal float m_FlyingSpeed = 0.5f;
    internal float m_TargetScale = 1.1f;

    private Sequence? m_Sequence;
    private bool m_IsPulsing;

    public void SetFlyingEnabled(bool value)
    {
        // Selection events can repeat the same state, and a restart would make the pulse jump back
        // to 1.
        if (value == m_IsPulsing)
        {
            return;
        }

        m_IsPulsing = value;
        var sequence = RestartSequence(ref m_Sequence);
        if (value)
        {
            Field.FlashingValue = 1;
            sequence.Append(HalfBeatTo(m_TargetScale)).WithLoops(TweenOptions.Forever);
        }

        // Serves both cases: the falling half of each looped beat (0.25 s at the default speed),
        // or, when switched off, the only step, which eases back from wherever the pulse stood.
        sequence.Append(HalfBeatTo(1));
    }

    protected override void OnInit()
    {
        m_IsPulsing = false;
        Field.FlashingValue = 1;
        WhenSelectionChanges(() => SetFlyingEnabled(Field.IsSelected && IsSteered));
        OnClear(() => m_Sequence?.Kill());
    }

    private Tween HalfBeatTo(float target) =>
        Tween.To(() => Field.FlashingValue, value => Field.FlashingValue = value, target, m_FlyingSpeed / 2)
            .WithEase(Ease.InOutSine);
}
