using Varnel.Tessalune.View;

namespace Varnel.Tessalune.Utilities;

/// <summary>One option of a context menu, which flies out from the menu's centre and back.</summary>
public sealed class ContextMenuOption : Component
{
    /// <summary>Its local position while the menu is open.</summary>
    public Vector3 TargetPosition { get; set; }

    public List<IContextMenuElement> ContextElements => field ??= GetComponentsInChildren<IContextMenuElement>();

    public void Open(IMapViewObject view, Sequence sequence, float duration)
    {
        sequence.Insert(0, Transform.TweenLocalPosition(TargetPosition, duration));
        ContextElements.ForEach(element => element.Init(view));
    }

    public void Hide(Sequence sequence, float duration) =>
        sequence.Insert(0, Transform.TweenLocalPosition(Vector3.Zero, duration));
}
