/*
 * Fades, moves and pulses a sprite through three separate sequences, so that one can restart
 * without breaking off the others. PointAt remembers its target, which ValidatePosition uses to
 * put the finger back after a screen change; SetVisible(false) forgets it and returns the finger
 * to its base position.
 */
namespace Varnel.Tessalune.PlaygroundService.TutorialService;

/// <summary>The hand that points at the tutorial's fields.</summary>
public sealed class TutorialFinger : BoardComponent
{
    private Sequence? m_FadeSeq;
    private Sequence? m_MoveSeq;
    private Sequence? m_PulseTween;
    private Vector3 m_BasePos;
    private Transform? m_Target;

    private SpriteRenderer Rend => field ??= GetComponentInChildren<SpriteRenderer>()!;

    public void SetVisible(bool val)
    {
        Rend.Alpha = val ? 1 : 0;
        if (!val)
        {
            m_Target = null;
            Transform.LocalPosition = m_BasePos;
        }
    }

    /// <summary>
    /// SetVisible runs at the end, so a finger that fades out jumps back to its base only once it
    /// is invisible.
    /// </summary>
    public void TweenVisible(bool val, float duration) =>
        RestartSequence(ref m_FadeSeq).Append(Rend.TweenAlpha(val ? 1 : 0, duration)).OnComplete(() => SetVisible(val));

    public void TweenPosition(Vector3 targetPos, float duration, Action? onComplete) =>
        RestartSequence(ref m_MoveSeq).Append(Transform.TweenPosition(targetPos, duration)).OnComplete(onComplete);

    /// <summary>Moves to an object, and stays with it when the screen changes.</summary>
    public void PointAt(Transform target, float duration, Action? onComplete)
    {
        // Set before the move, so a screen change on the way already finds the new target.
        m_Target = target;
        TweenPosition(target.Position, duration, onComplete);
    }

    public void BeginPulse() => Pulse();

    /// <summary>
    /// Repeats by calling itself on completion, one beat taking 0.7 seconds, until StopPulse
    /// replaces the sequence.
    /// </summary>
    public void Pulse() => RestartSequence(ref m_PulseTween)
        .Append(Transform.TweenScale(0.8f, 0.3f))
        .Append(Transform.TweenScale(1, 0.4f))
        .OnComplete(Pulse);

    public void StopPulse(Action? onComplete) =>
        RestartSequence(ref m_PulseTween).Append(Transform.TweenScale(1, 0.2f)).OnComplete(onComplete);

    /// <summary>Ends whatever it was doing and hides.</summary>
    public void Dismiss()
    {
        // The sequences go first, as a running move would carry the finger off its base position
        // again.
        m_FadeSeq?.Kill();
        m_MoveSeq?.Kill();
        StopPulse(null);
        SetVisible(false);
    }

    protected override void OnWake()
    {
        // Read before SetVisible(false), which writes this position back to the transform.
        m_BasePos = Transform.LocalPosition;
        SetVisible(false);
        Game.Instance.ScreenController.ScreenUpdated += OnScreenUpdated;
    }

    // Again a moment later, because the board may hear of the change after the finger does.
    private void OnScreenUpdated()
    {
        if (IsRunning)
        {
            ValidatePosition();
            this.StartMethodDelayed(0.01f, ValidatePosition);
        }
    }

    private void ValidatePosition()
    {
        // Finishes a move aimed at the old place, including its callback, before the position is
        // corrected. With no target, only the depth is set to the board's.
        m_MoveSeq?.Kill(complete: true);
        Transform.Position = (m_Target ?? Transform).Position with { Z = Playground.Transform.Position.Z };
    }
}
