/*
 * Draws its sprite as one quad, or as nine when the sprite has a border, so that the edges and the
 * middle stretch while the corners keep their size. It also answers whether a pointer lands on it.
 * Drawing and hit testing share the same rectangle, Area.
 */
namespace Varnel.Engine;

/// <summary>Stretches a sprite's frame over its rectangle, or fills it with a plain colour.</summary>
public sealed class Image : Graphic, IPointerTarget
{
    private const float CanvasUnitsPerWorldUnit = 100;

    public Sprite? Sprite { get; set; }

    /// <summary>The rectangle takes the pointer, even while it is transparent.</summary>
    public bool TakesPointer { get; set; }

    Component IPointerTarget.Component => this;
    int IPointerTarget.PointerOrder => DrawOrder;

    /// <summary>
    /// Must fall back to the same sprite as AddGeometry, whose texture coordinates belong to this
    /// texture.
    /// </summary>
    internal override Texture Texture => (Sprite ?? Sprite.White).Texture;

    private protected override Bounds LocalBounds => Bounds.Of(Area);

    bool IPointerTarget.IsHit(Camera camera, Vector2 screenPoint, Ray ray, out float distance)
    {
        // The tests below may stop before the ray is tried, and an out parameter needs a value
        // even then.
        distance = 0;
        return TakesPointer && (Canvas?.WorldCamera ?? camera) == camera
            && ray.Meets(Transform, out var point, out distance) && Area.Contains(point)
            && (Clip?.ScreenRect(camera).Contains(screenPoint) ?? true);
    }

    private protected override void AddGeometry(DrawList list)
    {
        var (sprite, area) = (Sprite ?? Sprite.White, Area);
        if (sprite.Border <= 0)
        {
            AddSlice(list, sprite, sprite.Frame, area, area);
            return;
        }

        // Capped at half the shorter side so that opposite corners meet but do not overlap: a
        // border of 0.2 asks for 20 units, but an area of 100 by 30 allows 15.
        var border = Math.Min(sprite.Border * CanvasUnitsPerWorldUnit, Math.Min(area.Width, area.Height) / 2);
        for (var slice = 0; slice < 9; slice++)
        {
            AddSlice(list, sprite, Slice(sprite.Frame, sprite.Border, slice), Slice(area, border, slice), area);
        }
    }

    private static Rect Slice(Rect whole, float border, int slice)
    {
        // The remainder picks the column and the quotient the row, so slice 5 is the last column
        // of the middle row.
        var ((x, width), (y, height)) = (Band(whole.X, whole.Width, slice % 3), Band(whole.Y, whole.Height, slice / 3));
        return new Rect(x, y, width, height);

        (float Start, float Length) Band(float start, float length, int band) =>
            band == 1 ? (start + border, length - (2 * border)) : (band == 0 ? start : start + length - border, border);
    }

    /// <summary>Draws the part of the sprite's frame given by <paramref name="source"/>, less what was trimmed away.</summary>
    private static void AddSlice(DrawList list, Sprite sprite, Rect source, Rect target, Rect area)
    {
        // A slice that was trimmed away entirely gives no quad; one trimmed in part covers only
        // the matching share of its target.
        var drawn = source.Intersect(sprite.Bounds);
        if (drawn is { Width: > 0, Height: > 0 })
        {
            list.AddQuad(Remap(drawn, source, target), Remap(drawn, sprite.Bounds, sprite.Uv), area);
        }
    }

    private static Rect Remap(Rect part, Rect from, Rect to) =>
        Rect.Between(to.PointAt(from.ShareOf(part.Min)), to.PointAt(from.ShareOf(part.Max)));
}
