/*
 * Init decides from the Mobile flag of m_VisibleOnPlatforms whether the object may be seen, and
 * each controller change repeats the check. Show applies the stored result, while Hide switches
 * the object off regardless.
 */
using Varnel.Tessalune.Utilities;

namespace Varnel.Tessalune.UI.WorldUI;

/// <summary>Shows its object with the panel, but only on some platforms.</summary>
public sealed class UIPlatformDependencies : Component, IUIElement
{
    internal EPlatformType m_VisibleOnPlatforms;

    private bool m_VisibleValidated;
    private bool m_IsShown;

    public void Init()
    {
        ValidateVisible();
        Game.Instance.ControllerDetection.ControllerHasChanged += OnControllerHasChanged;
        SceneObject.SetActive(m_VisibleValidated);
    }

    public void Show(float duration)
    {
        m_IsShown = true;
        SceneObject.SetActive(m_VisibleValidated);
    }

    public void Hide()
    {
        m_IsShown = false;
        SceneObject.SetActive(false);
    }

    public void ValidateVisible() => m_VisibleValidated = m_VisibleOnPlatforms.HasFlag(EPlatformType.Mobile);

    private void OnControllerHasChanged(Controller? controller)
    {
        ValidateVisible();
        // While the panel is hidden, only the stored result is renewed: activating the object now
        // would show it without its panel.
        if (m_IsShown)
        {
            SceneObject.SetActive(m_VisibleValidated);
        }
    }
}
