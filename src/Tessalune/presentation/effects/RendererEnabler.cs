namespace Varnel.Tessalune.Effects;

/// <summary>Switches a renderer off while it has nothing to show, and on again when it has.</summary>
public abstract class RendererEnabler<T> : Component where T : Renderer
{
    private T? m_Renderer;

    protected virtual bool HasPicture(T renderer) => renderer.Alpha > 0;

    protected override void OnStart() => m_Renderer = GetComponent<T>();

    protected override void OnUpdate()
    {
        if (m_Renderer is { Enabled: false } && HasPicture(m_Renderer))
        {
            m_Renderer.Enabled = true;
        }
    }

    protected override void OnLateUpdate()
    {
        if (m_Renderer is { Enabled: true } && !HasPicture(m_Renderer))
        {
            m_Renderer.Enabled = false;
        }
    }
}
