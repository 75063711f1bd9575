/*
 * As a step of the after-level story, starts the finger's endless drag or ends it, as
 * m_TargetEnabled says.
 */
namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Starts or stops the finger's drag.</summary>
public sealed class AnimateTutorialFinger : IntermediateStoryPoint
{
    internal bool m_TargetEnabled;

    public override void ForceComplete()
    {
        base.ForceComplete();
        // The base call may just have started the loop, so the stop has to follow it.
        Finger.StopScrollAnimation();
    }

    protected override void TargetAction()
    {
        if (m_TargetEnabled)
        {
            Finger.BeginScrollAnimation();
        }
        else
        {
            Finger.StopScrollAnimation();
        }
    }
}
