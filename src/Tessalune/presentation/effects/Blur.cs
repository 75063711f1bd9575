namespace Varnel.Tessalune.Effects;

/// <summary>Fades the blurred picture of the map in and out.</summary>
public sealed class Blur : Component
{
    private const float Epsilon = 0.001f;

    internal float m_ShowDuration = 0.2f;
    internal float m_HideDuration = 0.2f;
    internal Image? m_ImageRef;

    private Sequence? m_TweenSequence;

    /// <summary>A fade is under way.</summary>
    public bool IsBusy { get; private set; }

    public Image ImageRef => m_ImageRef ??= Require<Image>();

    public void Show(Action? onFinished) => TweenToTargetAlpha(1, m_ShowDuration, onFinished);

    public void Hide(Action? onFinished) => TweenToTargetAlpha(0, m_HideDuration, onFinished);

    /// <summary>Fades to 0 or 1. A fade that is under way is dropped, and its callback with it.</summary>
    public void TweenToTargetAlpha(float targetValue, float duration, Action? onFinished)
    {
        IsBusy = true;
        if (targetValue > 1 - Epsilon)
        {
            ImageRef.Enabled = true;
        }

        RestartSequence(ref m_TweenSequence).Append(ImageRef.TweenAlpha(targetValue, duration)).OnComplete(() =>
        {
            IsBusy = false;
            if (targetValue < Epsilon)
            {
                ImageRef.Enabled = false;
            }

            onFinished?.Invoke();
        });
    }

    /// <summary>Shows or hides at once, after completing a fade that is under way.</summary>
    public void SetVisible(bool value) => Jump(value, completeFade: true);

    /// <summary>Shows or hides at once, dropping a fade that is under way.</summary>
    public void SetVisibleInstant(bool visible) => Jump(visible, completeFade: false);

    private void Jump(bool visible, bool completeFade)
    {
        IsBusy = false;
        m_TweenSequence?.Kill(completeFade);
        ImageRef.Enabled = visible;
        ImageRef.Alpha = visible ? 1 : 0;
    }
}
