namespace Varnel.Tessalune.Effects;

/// <summary>Dims a light to a random level and brings it back, over and over.</summary>
public sealed class LightAnimation : Component
{
    private float m_Progress;
    private float m_TargetAlpha;
    private Sequence? m_animationSeq;

    /// <summary>Seconds to dim, and as many to recover.</summary>
    public float Duration { get; internal set; } = 1;

    public float MinTargetAlpha { get; internal set; }
    public float MaxTargetAlpha { get; internal set; }

    private MeshRenderer Rend => field ??= Require<MeshRenderer>();

    protected override void OnStart() => NextCycle();

    private void NextCycle()
    {
        m_TargetAlpha = Chance.Range(MinTargetAlpha, MaxTargetAlpha);
        RestartSequence(ref m_animationSeq)
            .Append(TweenProgress(Duration))
            .Append(TweenProgress(0))
            .OnUpdate(() => Rend.Properties.SetFloat("_AlphaMultiplier", float.Lerp(1, m_TargetAlpha, m_Progress / Duration)))
            .OnComplete(NextCycle);
    }

    private Tween TweenProgress(float target) => Tween.To(() => m_Progress, value => m_Progress = value, target, Duration);
}
