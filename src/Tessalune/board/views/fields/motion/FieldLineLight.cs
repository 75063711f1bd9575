namespace Varnel.Tessalune.View;

/// <summary>
/// Lights an empty field's socket while a pressed hint pops its line, which a field without a tile would not show.
/// </summary>
public sealed class FieldLineLight : FieldDecorator
{
    internal float m_PeakAlpha = 0.5f;

    private Sequence? m_Sequence;

    /// <summary>Rises and fades with the pop, a fifth of its time up and the rest down.</summary>
    public void Light()
    {
        if (Field.CurrentValue != 0)
        {
            return;
        }

        var duration = Settings.Instance.Animations.FieldClickAnimationDuration;
        RestartSequence(ref m_Sequence)
            .Append(Rend.TweenAlpha(m_PeakAlpha, duration / 5).WithEase(Ease.OutCirc))
            .Append(Rend.TweenAlpha(0, duration * 4 / 5).WithEase(Ease.InOutSine));
    }

    protected override void OnInit()
    {
        Rend.Alpha = 0;
        Listen(Field, field => field.FlyRequest += Light, field => field.FlyRequest -= Light);

        // A tile that comes in covers the light, but one that goes leaves the socket bare at once.
        WhenValueChanges(_ =>
        {
            if (Field.CurrentValue != 0)
            {
                m_Sequence?.Kill();
                Rend.Alpha = 0;
            }
        });
        OnClear(() =>
        {
            m_Sequence?.Kill();
            Rend.Alpha = 0;
        });
    }
}
