namespace Varnel.Engine;

/// <summary>A renderer laid out in its object's rectangle.</summary>
public abstract class Graphic : Renderer
{
    internal Canvas? Canvas { get; set; }

    internal override int DrawOrder => SortingOrder + (Canvas?.SortingOrder ?? 0);

    /// <summary>On an object without a rectangle, the origin.</summary>
    private protected Rect Area => (Transform as RectangleTransform)?.Rect ?? default;
}
