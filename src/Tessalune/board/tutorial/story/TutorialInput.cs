/*
 * Init stores the callback and clears the board's tutorial flag; OnUpdate then polls until the
 * first input, which stops the pulse and calls back. A non-null m_OnComplete is what marks the
 * step as waiting.
 */
namespace Varnel.Tessalune.PlaygroundService.TutorialService;

/// <summary>Hands the board to the player, and ends at the first input.</summary>
public sealed class TutorialInput : BoardComponent, ITutorialStoryPart
{
    private const float FadeDuration = 0.5f;

    private TutorialFinger m_FingerObject = null!;
    private Action? m_OnComplete;

    public void Init(TutorialController owner, Action callback)
    {
        m_FingerObject = owner.Finger;
        m_OnComplete = callback;
        owner.RefreshSuccessColor();
        Playground.IsTutorialActive = false;
    }

    protected override void OnUpdate()
    {
        if (m_OnComplete is not null && Sticks.AnyInput)
        {
            DetectInput();
        }
    }

    /// <summary>
    /// Disabling drops the callback without calling it.
    /// </summary>
    protected override void OnDisable() => m_OnComplete = null;

    private void DetectInput()
    {
        var callback = m_OnComplete;
        // Cleared before the call, so the callback runs once, and an Init made from inside it is
        // not wiped out.
        m_OnComplete = null;
        m_FingerObject.StopPulse(OnStopPulse);
        callback?.Invoke();
    }

    /// <summary>
    /// The fade waits for the pulse to report its stop; the callback does not.
    /// </summary>
    private void OnStopPulse() => m_FingerObject.TweenVisible(false, FadeDuration);
}
