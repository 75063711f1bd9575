/*
 * Animates the map's drag hint with two independent sequences, one for the fade and one for the
 * endless drag loop. OnStart records the rest place, from which the moves are measured, and hides
 * the finger. A finished fade ends in SetVisible, so a finger that has faded out is also back at
 * its rest place and full size.
 */
namespace Varnel.Tessalune.Level.Biomes;

/// <summary>The hand that shows, after the tutorial, that the map can be dragged.</summary>
public sealed class Finger : Component
{
    private const float PressedScale = 0.875f;
    private const float DragLength = 9;

    private Vector3 m_BasePos;
    private Sequence? m_FadeSeq;
    private Sequence? m_ScrollAnim;

    private SpriteRenderer Renderer => field ??= GetComponentInChildren<SpriteRenderer>(includeInactive: true)!;

    public void SetVisible(bool value)
    {
        m_FadeSeq?.Kill();
        Renderer.Alpha = value ? 1 : 0;
        if (!value)
        {
            Transform.LocalPosition = m_BasePos;
            Transform.LocalScale = Vector3.One;
        }
    }

    public void TweenVisible(bool value, float duration, Action? onComplete = null) =>
        RestartSequence(ref m_FadeSeq).Append(Renderer.TweenAlpha(value ? 1 : 0, duration)).OnComplete(() =>
        {
            SetVisible(value);
            onComplete?.Invoke();
        });

    /// <summary>
    /// The durations of one round add up to 2.7 (0.5 + 1 + 0.5 + 0.7): press, drag 9 units down,
    /// let go, return.
    /// </summary>
    public void BeginScrollAnimation() => RestartSequence(ref m_ScrollAnim)
        .Append(Transform.TweenScale(PressedScale, 0.5f))
        .Append(Transform.TweenLocalPosition(m_BasePos - (Vector3.UnitY * DragLength), 1))
        .Append(Transform.TweenScale(1, 0.5f))
        .Append(Transform.TweenLocalPosition(m_BasePos, 0.7f))
        .WithLoops(TweenOptions.Forever);

    public void StopScrollAnimation(Action? onComplete = null) => RestartSequence(ref m_ScrollAnim)
        .Insert(0, Transform.TweenScale(1, 0.2f))
        .Insert(0, Transform.TweenLocalPosition(m_BasePos, 0.2f))
        .OnComplete(onComplete);

    protected override void OnStart()
    {
        // Must come before SetVisible, which on hiding writes m_BasePos back into the transform.
        m_BasePos = Transform.LocalPosition;
        SetVisible(false);
    }
}
