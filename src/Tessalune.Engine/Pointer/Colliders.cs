namespace Varnel.Engine;

/// <summary>A flat shape in its object's plane that the pointer and rays can meet.</summary>
public abstract class Collider : Component, IPointerTarget
{
    /// <summary>Ranks it among the other things under the pointer, like a renderer's sorting order.</summary>
    public int SortingOrder { get; set; }

    public Vector2 Center { get; set; }

    Component IPointerTarget.Component => this;
    int IPointerTarget.PointerOrder => SortingOrder;

    bool IPointerTarget.IsHit(Camera camera, Vector2 screenPoint, Ray ray, out float distance) => IsHit(ray, out distance);

    internal bool IsHit(Ray ray, out float distance) =>
        ray.Meets(Transform, out var point, out distance) && Contains(point - Center);

    private protected abstract bool Contains(Vector2 point);
}

public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set; } = Vector2.One;

    private protected override bool Contains(Vector2 point) => Vector2.LessThanOrEqualAll(Vector2.Abs(point), Size / 2);
}

public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    private protected override bool Contains(Vector2 point) => point.LengthSquared() <= Radius * Radius;
}

public sealed class PolygonCollider : Collider
{
    /// <summary>The corners of a convex shape, counter-clockwise.</summary>
    public Vector2[] Points { get; set; } = [];

    private protected override bool Contains(Vector2 point)
    {
        for (var i = 0; i < Points.Length; i++)
        {
            if (Vector2.Cross(Points[(i + 1) % Points.Length] - Points[i], point - Points[i]) < 0)
            {
                return false;
            }
        }

        return Points.Length > 0;
    }
}
