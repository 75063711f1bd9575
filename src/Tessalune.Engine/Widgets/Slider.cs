/*
 * Turns presses and drags into a value by the pointer's share of the rectangle's width. They all
 * pass through the Value setter, which limits the number and, only when it has changed, moves the
 * handle and then raises ValueChanged.
 */
namespace Varnel.Engine;

/// <summary>A value picked along the width of its rectangle.</summary>
public sealed class Slider : Component, IPressHandler, IDragHandler
{
    public event Action<float>? ValueChanged;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1;
    public bool WholeNumbers { get; set; }

    /// <summary>A child that is anchored at the value's place.</summary>
    public RectangleTransform? Handle { get; set; }

    public float Value
    {
        get;
        set
        {
            // Math.Clamp throws when MinValue is above MaxValue, so both bounds must be in order
            // before a value is set.
            var allowed = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, MinValue, MaxValue);
            if (field != allowed)
            {
                field = allowed;
                PlaceHandle();
                ValueChanged?.Invoke(allowed);
            }
        }
    }

    void IPressHandler.OnPointerDown(PointerEvent pointer) => Follow(pointer);

    void IPressHandler.OnPointerUp(bool isClick)
    {
    }

    void IDragHandler.OnDragBegin(PointerEvent pointer) => Follow(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => Follow(pointer);

    void IDragHandler.OnDragEnd()
    {
    }

    /// <summary>
    /// The setter skips an unchanged value, so a slider left at 0 has not placed its handle yet.
    /// </summary>
    protected internal override void OnWake() => PlaceHandle();

    private void Follow(PointerEvent pointer) =>
        Value = float.Lerp(MinValue, MaxValue, Rectangle.Rect.ShareOf(pointer.LocalPoint(Transform)).X);

    private void PlaceHandle()
    {
        if (Handle is not null)
        {
            // Equal bounds would divide by zero, so the handle then stays at the left.
            var share = MaxValue > MinValue ? (Value - MinValue) / (MaxValue - MinValue) : 0;
            Handle.AnchorMin = Handle.AnchorMax = new Vector2(share, 0.5f);
        }
    }
}
