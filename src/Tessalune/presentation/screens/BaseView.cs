namespace Varnel.Tessalune.UI.View;

/// <summary>One screen of the game. It sits on an object with a rectangle under the <see cref="UIManager"/>.</summary>
public abstract class BaseView : Component
{
    /// <summary>The key that the manager registers the view under, before <see cref="Init"/> runs.</summary>
    internal EView m_ViewType;

    public EView ViewType => m_ViewType;
    public bool IsHidden { get; private set; }

    public virtual void Init()
    {
        Rectangle.AnchoredPosition = Vector2.Zero;
        Close();
    }

    public virtual void Open()
    {
        IsHidden = false;
        SceneObject.SetActive(true);
    }

    public virtual void Close()
    {
        IsHidden = true;
        SceneObject.SetActive(false);
    }
}
