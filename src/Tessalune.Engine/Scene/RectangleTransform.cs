namespace Varnel.Engine;

/// <summary>A transform with a size, pinned to shares of its parent's rectangle.</summary>
public sealed class RectangleTransform : Transform
{
    internal RectangleTransform(SceneObject sceneObject) : base(sceneObject)
    {
    }

    public Vector2 AnchorMin { get; set => Change(ref field, value); } = new(0.5f);
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = new(0.5f);

    /// <summary>The share of its own rectangle at which the object's origin lies.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = new(0.5f);

    /// <summary>What the size adds to the span between the anchors: with the anchors together, the size itself.</summary>
    public Vector2 SizeDelta { get; set => Change(ref field, value); }

    /// <summary>The pivot's distance from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => Offset.AsVector2();
        set => Offset = new Vector3(value, Offset.Z);
    }

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect Rect
    {
        get
        {
            var size = AnchorMin == AnchorMax ? SizeDelta : SizeDelta + (ParentRect.Size * (AnchorMax - AnchorMin));
            return new Rect(-Pivot * size, size);
        }
    }

    private protected override Vector3 Origin => new(ParentRect.PointAt(Vector2.Lerp(AnchorMin, AnchorMax, Pivot)), 0);

    private Rect ParentRect => (Parent as RectangleTransform)?.Rect ?? default;
}
