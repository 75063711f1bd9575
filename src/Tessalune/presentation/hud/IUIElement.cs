namespace Varnel.Tessalune.UI.WorldUI;

/// <summary>A part of a HUD panel that comes and goes with it.</summary>
public interface IUIElement
{
    void Init();

    /// <param name="duration">0 or less means the element's own default.</param>
    void Show(float duration);

    void Hide();

    /// <summary>Hides without any animation, for a panel that must never be seen before it is first shown.</summary>
    void HideAtOnce() => Hide();
}
