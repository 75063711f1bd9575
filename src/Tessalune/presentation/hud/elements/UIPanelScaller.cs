namespace Varnel.Tessalune.UI.WorldUI;

/// <summary>While a gamepad is in use, makes its object grow in with the panel and shrink away with it.</summary>
public sealed class UIPanelScaller : Component, IUIElement
{
    internal float m_JoyScale = 0.68f;
    internal float m_FadeTime = 0.2f;

    private Sequence? m_ScaleSeq;

    private float HiddenScale => Game.Instance.ControllerDetection.IsJoyActive ? m_JoyScale : 1;

    public void Init()
    {
    }

    public void Show(float duration)
    {
        Transform.LocalScale = new Vector3(HiddenScale);
        RestartSequence(ref m_ScaleSeq).Append(Transform.TweenScale(1, duration > 0 ? duration : m_FadeTime));
    }

    public void Hide() => RestartSequence(ref m_ScaleSeq).Append(Transform.TweenScale(HiddenScale, m_FadeTime));

    public void HideAtOnce()
    {
        Hide();
        m_ScaleSeq!.Kill(complete: true);
    }
}
