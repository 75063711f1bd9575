/*
 * As a story step, fades the finger towards m_TargetVisible over m_TweenDuration.
 */
namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Fades the finger in or out.</summary>
public sealed class TweenTutorialFingerVisible : IntermediateStoryPoint
{
    internal bool m_TargetVisible;
    internal float m_TweenDuration = 1;

    public override void ForceComplete()
    {
        base.ForceComplete();
        // Kills the fade that the base call may just have begun, so that the finger has its final
        // state at once.
        Finger.SetVisible(m_TargetVisible);
    }

    protected override void TargetAction() => Finger.TweenVisible(m_TargetVisible, m_TweenDuration);
}
