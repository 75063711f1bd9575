/*
 * As a story step, shows the panel's HUD over m_ShowDuration; when forced, it still does so if it
 * had not yet, then hides the finger at once.
 */
namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Fades the panel's HUD in.</summary>
public sealed class ShowIntermediateHUD : IntermediateStoryPoint
{
    internal float m_ShowDuration = 1;

    public override void ForceComplete()
    {
        base.ForceComplete();
        Finger.SetVisible(false);
    }

    protected override void TargetAction() => Panel.IntermediateUIPanel.Show(m_ShowDuration);
}
