/*
 * Starts the tutorial panel's appearance over m_ShowDuration and calls back in the same call,
 * without waiting for the panel.
 */
using Varnel.Tessalune.Utilities;

namespace Varnel.Tessalune.PlaygroundService.TutorialService;

/// <summary>Brings in the tutorial's HUD.</summary>
public sealed class ShowTutorialHUD : Component, ITutorialStoryPart
{
    internal EPlatformType m_VisibleOnPlatforms = EPlatformType.Mobile;
    internal float m_ShowDuration = 1;

    public void Init(TutorialController owner, Action callback)
    {
        if (m_VisibleOnPlatforms.HasFlag(EPlatformType.Mobile))
        {
            owner.UITutorialPanelController.Show(m_ShowDuration);
        }

        // Stands outside the condition, so the step also ends when the panel is left alone.
        callback();
    }
}
