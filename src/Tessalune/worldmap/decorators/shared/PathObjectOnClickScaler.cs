/*
 * Plays a press as two tweens in a row, a quick growth to 1.2 times the base scale and a slower,
 * bouncing return.
 */
namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Pops an object once when it is pressed.</summary>
public sealed class PathObjectOnClickScaler : PathDecorator<IPathObject>
{
    internal float m_ScaleTo = 1.2f;
    internal float m_UpscaleDuration = 0.1f;
    internal float m_DownscaleDuration = 0.4f;

    private Vector3 m_BaseScale;

    /// <summary>
    /// Taken once, so a press during a running pop still ends at the resting size.
    /// </summary>
    protected override void OnInit() => m_BaseScale = Transform.LocalScale;

    protected override void OnThisPressed(Vector3 target, ESelection selection)
    {
        Animate()
            .Append(Transform.TweenScale(m_BaseScale * m_ScaleTo, m_UpscaleDuration).WithEase(Ease.OutCirc))
            .Append(Transform.TweenScale(m_BaseScale, m_DownscaleDuration).WithEase(Ease.OutBounce));
        FinishAnimationIf(selection);
    }
}
