namespace Varnel.Engine;

/// <param name="Uv">0 to 1 across the material's picture.</param>
public readonly record struct MeshVertex(Vector3 Position, Vector2 Uv, Color Color);

/// <summary>Triangles in an object's own space, drawn in the order of their indices.</summary>
public sealed class Mesh(MeshVertex[] vertices, int[] indices)
{
    /// <summary>A white square of one unit around the origin.</summary>
    public static Mesh Quad { get; } = new(
        [.. new Vector2[] { new(0, 0), new(1, 0), new(1, 1), new(0, 1) }
            .Select(corner => new MeshVertex(new Vector3(corner - new Vector2(0.5f), 0), corner, Color.White))],
        [0, 1, 2, 0, 2, 3]);

    public ReadOnlySpan<MeshVertex> Vertices => vertices;
    public ReadOnlySpan<int> Indices => indices;

    public Bounds Bounds { get; } = Bounds.Between(
        vertices.Select(vertex => vertex.Position).Aggregate(Vector3.Min),
        vertices.Select(vertex => vertex.Position).Aggregate(Vector3.Max));
}
