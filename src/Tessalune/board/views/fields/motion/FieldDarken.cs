using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.View;

/// <summary>
/// Darkens the selected field for a gamepad or the keys; under a pointer, only for a moment when its value changes.
/// </summary>
public sealed class FieldDarken : FieldDecorator
{
    internal float m_DarkenColorValue = 0.8f;
    internal float m_SelectFieldFadeDuration = 0.3f;
    internal float m_ColorBlendWeight = 0.5f;
    internal Color m_DarkenColorBlend;

    private Sequence? m_Sequence;

    // 0 is the value's own colour and 1 the darkened one.
    private float m_Darkness;

    private bool StaysDark => Field.IsSelected && IsSteered;

    public void TweenTo(bool targetValue)
    {
        m_Sequence?.Kill();
        if (targetValue)
        {
            SetDarkness(1);
        }
        else if (m_Darkness > 0)
        {
            RestartSequence(ref m_Sequence).Append(Tween.To(() => m_Darkness, SetDarkness, 0, m_SelectFieldFadeDuration));
        }
    }

    protected override void OnInit()
    {
        SetDarkness(0);
        WhenSelectionChanges(() => TweenTo(StaysDark));
        WhenValueChanges(_ =>
        {
            SetDarkness(Field.IsSelected ? 1 : 0);
            TweenTo(StaysDark);
        });
        OnClear(() => m_Sequence?.Kill());
    }

    private void SetDarkness(float darkness)
    {
        m_Darkness = darkness;
        var (color, brightness) = ValueColor;
        Rend.SetTint(
            Color.Lerp(color, m_DarkenColorBlend, m_ColorBlendWeight * darkness),
            brightness * float.Lerp(1, m_DarkenColorValue, darkness));
    }
}
