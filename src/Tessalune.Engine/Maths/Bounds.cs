namespace Varnel.Engine;

/// <summary>A box along the axes; <paramref name="Extents"/> is half its size.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;
    public Vector3 Size => Extents * 2;

    public static Bounds Between(Vector3 min, Vector3 max) => new((min + max) / 2, (max - min) / 2);

    public static Bounds Of(Rect rect) => new(new Vector3(rect.Center, 0), new Vector3(rect.Size / 2, 0));

    /// <summary>The smallest box that holds this one after the matrix has moved it.</summary>
    public Bounds Transformed(in Matrix4x4 matrix) => new(
        Vector3.Transform(Center, matrix),
        (Vector4.Abs(matrix.X * Extents.X) + Vector4.Abs(matrix.Y * Extents.Y) + Vector4.Abs(matrix.Z * Extents.Z)).AsVector3());
}
