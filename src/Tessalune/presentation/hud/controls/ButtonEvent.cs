namespace Varnel.Tessalune.UI;

/// <summary>An event whose listeners are bound when the scene is built.</summary>
public sealed class ButtonEvent
{
    private Action? m_Listeners;

    public void AddListener(Action listener) => m_Listeners += listener;

    public void Invoke() => m_Listeners?.Invoke();
}
