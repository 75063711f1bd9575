namespace Varnel.Tessalune.UI.WorldUI;

/// <summary>One panel of the HUD: shows and hides the elements on and under its object.</summary>
public sealed class UIPanelController : Component
{
    private readonly List<IUIElement> m_UIElements = [];
    private WorldUIController m_Owner = null!;

    public bool IsHidden { get; private set; }

    public void Init(WorldUIController worldUIController)
    {
        m_Owner = worldUIController;
        Transform.LocalPosition = Vector3.Zero;
        m_UIElements.AddRange(GetComponentsInChildren<IUIElement>());
        m_UIElements.ForEach(static element => element.Init());

        // A fading hide would draw the whole panel for its first frames.
        IsHidden = true;
        m_UIElements.ForEach(static element => element.HideAtOnce());
    }

    /// <summary>Shows this panel in place of any other.</summary>
    /// <param name="duration">0 or less means each element's own default.</param>
    public void Show(float duration)
    {
        if (IsHidden)
        {
            IsHidden = false;
            m_UIElements.ForEach(element => element.Show(duration));
            m_Owner.LaunchPanel(this);
        }
    }

    public void Hide()
    {
        if (!IsHidden)
        {
            IsHidden = true;
            m_UIElements.ForEach(static element => element.Hide());
        }
    }
}
