namespace Varnel.Engine;

/// <summary>
/// Keeps everything drawn under its object, and the pointer's reach there, inside the object's upright rectangle.
/// </summary>
public sealed class ClipMask : Component
{
    internal ClipMask? Outer { get; set; }

    internal Rect ScreenRect(Camera camera)
    {
        var own = Rect.Between(Project(Rectangle.Rect.Min), Project(Rectangle.Rect.Max));
        return own.Intersect(Outer?.ScreenRect(camera) ?? camera.PixelRect);

        Vector2 Project(Vector2 corner) =>
            Vector2.Round(camera.WorldToScreenPoint(Transform.TransformPoint(new Vector3(corner, 0))));
    }
}
