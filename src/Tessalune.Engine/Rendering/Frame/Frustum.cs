namespace Varnel.Engine;

/// <summary>What a camera has in view at one moment.</summary>
internal readonly struct Frustum(Camera camera)
{
    private readonly Matrix4x4 m_View = camera.View;
    private readonly Vector2 m_Slope = camera.ViewSizeAt(1) / 2;

    public Matrix4x4 ViewProjection
    {
        get
        {
            const float near = Camera.NearDistance, far = Camera.FarDistance;
            return m_View * new Matrix4x4(
                1 / m_Slope.X, 0, 0, 0,
                0, 1 / m_Slope.Y, 0, 0,
                0, 0, (far + near) / (far - near), 1,
                0, 0, -2 * far * near / (far - near), 0);
        }
    }

    /// <summary>Whether any of the box may be in view, and how far in front of the camera its centre is.</summary>
    public bool Holds(in Bounds box, out float distance)
    {
        var seen = box.Transformed(m_View);
        var farthest = seen.Center.Z + seen.Extents.Z;
        distance = seen.Center.Z;
        return farthest > Camera.NearDistance
            && Vector2.LessThanAll(Vector2.Abs(seen.Center.AsVector2()) - seen.Extents.AsVector2(), m_Slope * farthest);
    }
}
