namespace Varnel.Engine;

/// <summary>Joins meshes that never move against each other, so that a frame culls, sorts and dresses them as one.</summary>
public static class StaticBatching
{
    private const float PlaneTolerance = 0.001f;

    /// <summary>
    /// Gives the first of each run of like mesh renderers under <paramref name="root"/> the triangles of all, and disables
    /// the rest. Anything else ends a run, so the drawing order stays as it was.
    /// </summary>
    public static void Combine(SceneObject root)
    {
        var renderers = root.GetComponentsInChildren<Renderer>().FindAll(renderer => renderer.Enabled);
        for (var next = 0; next < renderers.Count;)
        {
            var first = renderers[next];
            var run = renderers.Skip(next).TakeWhile(other => CanJoin(first, other)).Cast<MeshRenderer>().ToList();
            if (run.Count > 1)
            {
                Join(run);
            }

            next += Math.Max(run.Count, 1);
        }
    }

    private static bool CanJoin(Renderer first, Renderer other) =>
        other is MeshRenderer { Mesh: not null, HasOwnProperties: false }
        && other.Material == first.Material
        && other.SortingOrder == first.SortingOrder
        && other.SceneObject.Layer == first.SceneObject.Layer
        && Math.Abs(other.WorldBounds.Center.Z - first.WorldBounds.Center.Z) < PlaneTolerance;

    private static void Join(List<MeshRenderer> run)
    {
        var first = run[0];
        if (!Matrix4x4.Invert(first.Transform.WorldMatrix, out var fromWorld))
        {
            return;
        }

        var (vertices, indices) = (new List<MeshVertex>(), new List<int>());
        foreach (var part in run)
        {
            foreach (var index in part.Mesh!.Indices)
            {
                indices.Add(vertices.Count + index);
            }

            var matrix = part.Transform.WorldMatrix * fromWorld;
            foreach (var vertex in part.Mesh.Vertices)
            {
                vertices.Add(new MeshVertex(Vector3.Transform(vertex.Position, matrix), vertex.Uv, vertex.Color * part.Color));
            }

            part.Enabled = part == first;
        }

        (first.Mesh, first.Color) = (new Mesh([.. vertices], [.. indices]), Color.White);
    }
}
