namespace Varnel.Tessalune.SteamCreator;

/// <summary>The highlight behind the selected row of the store edition's group editor.</summary>
public sealed class SelectableArea : Singleton<SelectableArea>
{
    public void UpdatePosition(RectangleTransform target) =>
        Rectangle.AnchoredPosition = Rectangle.AnchoredPosition with { Y = target.AnchoredPosition.Y };
}
