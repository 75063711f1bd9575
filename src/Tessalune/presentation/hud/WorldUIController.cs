namespace Varnel.Tessalune.UI.WorldUI;

/// <summary>Owns the HUD's panels, of which at most one is shown. Each is known by the component with its actions.</summary>
public sealed class WorldUIController : Component
{
    internal List<UIPanelController> m_Panels = [];

    /// <summary>The <typeparamref name="T"/> of the first panel that carries one.</summary>
    public T? GetController<T>()
        where T : Component => m_Panels.Select(panel => panel.GetComponent<T>()).FirstOrDefault(found => found is not null);

    /// <summary>The panel that carries a <typeparamref name="T"/>, which the scene must have.</summary>
    public UIPanelController GetPanel<T>()
        where T : Component =>
        GetController<T>()?.Require<UIPanelController>()
        ?? throw new InvalidOperationException($"No HUD panel carries a {typeof(T).Name}.");

    /// <summary>Hides every other panel.</summary>
    public void LaunchPanel(UIPanelController targetPanel)
    {
        foreach (var panel in m_Panels)
        {
            if (panel != targetPanel)
            {
                panel.Hide();
            }
        }
    }

    protected override void OnWake() => m_Panels.ForEach(panel => panel.Init(this));
}
