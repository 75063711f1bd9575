namespace Varnel.Engine;

public static class Physics
{
    /// <summary>The nearest collider that the ray meets on the layers of the mask, or null.</summary>
    public static Collider? Raycast(Ray ray, float maxDistance, int layerMask = -1)
    {
        Collider? nearest = null;
        foreach (var target in Runtime.Current.Scene.Index.PointerTargets)
        {
            if (target is Collider { IsRunning: true } collider && (layerMask & (1 << collider.SceneObject.Layer)) != 0
                && collider.IsHit(ray, out var distance) && distance <= maxDistance)
            {
                (nearest, maxDistance) = (collider, distance);
            }
        }

        return nearest;
    }
}
