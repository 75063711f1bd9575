/*
 * Scales the owner up and back, then reports done. With the defaults it reaches 1.1 after 0.1 and
 * is back after 0.3 in all.
 */
using Varnel.Tessalune.Level;

namespace Varnel.Tessalune.View.PlaygroundEpilogStory;

/// <summary>Pulses the whole board once.</summary>
public sealed class BlinkMap : EpilogStoryPart
{
    internal float m_BlinkStrength = 1.1f;
    internal float m_DurationIn = 0.1f;
    internal float m_DurationOut = 0.2f;

    private Sequence? m_Sequence;

    /// <summary>
    /// The way back ends at 1, not at the scale found at the start, so the owner should rest at 1.
    /// </summary>
    protected override void Play(Transform owner, bool success, ELevelSource levelSource, Action done) =>
        RestartSequence(ref m_Sequence)
            .Append(owner.TweenScale(m_BlinkStrength, m_DurationIn))
            .Append(owner.TweenScale(1, m_DurationOut))
            .OnComplete(done);
}
