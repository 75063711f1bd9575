/*
 * Runs one blink as a tween sequence whose completion starts the next, with a new random interval
 * and depth each time. The tweens change m_Intensity, and the sequence's update copies it to the
 * renderer.
 */
namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Dips a star's brightness for a moment, again and again, at random intervals.</summary>
public sealed class StarBlink : Component
{
    private Sequence? m_BlinkSequence;
    private Renderer m_Renderer = null!;
    private float m_Intensity;

    public float BlinkTime { get; internal set; }

    /// <summary>The shortest time between two blinks, in seconds.</summary>
    public float TargetFrequencyMin { get; internal set; }

    public float TargetFrequencyMax { get; internal set; }
    public float TargetIntensityMin { get; internal set; }
    public float TargetIntensityMax { get; internal set; }

    protected override void OnStart()
    {
        m_Renderer = Require<Renderer>();
        // The random delay applies to the first blink only and keeps stars that start together out
        // of step.
        DoBlink(Chance.Value);
    }

    private void DoBlink(float delay)
    {
        var period = Chance.Range(TargetFrequencyMin, TargetFrequencyMax);
        var dip = Chance.Range(TargetIntensityMin, TargetIntensityMax);
        var half = BlinkTime * 0.5f;
        m_Intensity = 1;
        // The darkest point falls at the end of the period. With a BlinkTime of 0.4 and a period
        // of 3, the dip starts at 2.8 and full brightness returns at 3.2.
        RestartSequence(ref m_BlinkSequence)
            .Insert(Math.Max(0, period - half) + delay, TweenIntensity(dip, half).WithEase(Ease.InBack))
            .Append(TweenIntensity(1, half).WithEase(Ease.OutBack))
            .OnUpdate(() => m_Renderer.Properties.SetFloat("_Alpha", m_Intensity))
            .OnComplete(() => DoBlink(0));
    }

    private Tween TweenIntensity(float target, float duration) =>
        Tween.To(() => m_Intensity, value => m_Intensity = value, target, duration);
}
