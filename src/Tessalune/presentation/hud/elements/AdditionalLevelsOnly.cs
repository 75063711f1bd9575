using Varnel.Tessalune.Level;

namespace Varnel.Tessalune.UI.WorldUI;

/// <summary>Shows its object with the panel only on the totems' levels, the ones that allow pencil marks.</summary>
public sealed class AdditionalLevelsOnly : Component, IUIElement
{
    public void Init()
    {
    }

    public void Show(float duration) => SceneObject.SetActive(Game.Instance.Playground.CurrentSource == ELevelSource.Additional);

    public void Hide()
    {
    }
}
