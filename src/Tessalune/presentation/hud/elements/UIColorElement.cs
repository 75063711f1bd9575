namespace Varnel.Tessalune.UI.WorldUI;

/// <summary>An element that only colours its sprite, afresh each time its panel is shown.</summary>
public abstract class UIColorElement : Component, IUIElement
{
    protected SpriteRenderer Rend => field ??= Require<SpriteRenderer>();

    public void Init()
    {
    }

    public abstract void Show(float duration);

    public void Hide()
    {
    }
}
