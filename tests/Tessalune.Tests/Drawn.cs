namespace Varnel.Tessalune.Tests;

/// <summary>What a frame shows the player, read from its draw list.</summary>
internal static class Drawn
{
    /// <summary>
    /// The triangles of the tiles, hints and buttons that the window shows within a distance of a point, as text: the
    /// same text for the same picture there. What is not drawn at all, such as a renderer at alpha 0, leaves no triangle.
    /// </summary>
    public static string Around(this DrawList frame, Vector2 centre, float reach) =>
        string.Join('\n', FieldTriangles(frame, centre, reach).Select(triangle => string.Join(' ', triangle.Select(Describe))));

    /// <summary>
    /// Which parts of which pictures of the tiles, hints and buttons the window shows near a point, wherever and however
    /// large they are there: the same text while a button swells and shrinks.
    /// </summary>
    public static string PicturesAround(this DrawList frame, Vector2 centre, float reach) => string.Join('\n',
        FieldTriangles(frame, centre, reach).Select(triangle => string.Join(' ', triangle.Select(corner => $"{corner.Uv:F3}")))
        .Distinct().Order(StringComparer.Ordinal));

    private static List<Vertex[]> FieldTriangles(DrawList frame, Vector2 centre, float reach)
    {
        List<Vertex[]> triangles = [];
        foreach (var pass in frame.Passes.ToArray().Where(pass => pass.Target is null))
        {
            foreach (var batch in frame.Batches.Slice(pass.FirstBatch, pass.BatchCount))
            {
                if (!batch.Shader.Name.StartsWith("Sprites/Field/", StringComparison.Ordinal))
                {
                    continue;
                }

                var indices = frame.Indices.Slice(batch.FirstIndex, batch.IndexCount).ToArray();
                foreach (var triangle in indices.Select(index => frame.Vertices[index]).Chunk(3))
                {
                    var middle = triangle.Aggregate(Vector2.Zero, (sum, corner) => sum + corner.Position.AsVector2()) / 3;
                    if (Vector2.Distance(middle, centre) < reach)
                    {
                        triangles.Add(triangle);
                    }
                }
            }
        }

        return triangles;
    }

    /// <summary>The highest alpha at which the window shows a picture in this frame; 0 if it is not drawn at all.</summary>
    public static float AlphaOf(this DrawList frame, Sprite sprite)
    {
        var alpha = 0f;
        foreach (var pass in frame.Passes.ToArray().Where(pass => pass.Target is null))
        {
            foreach (var batch in frame.Batches.Slice(pass.FirstBatch, pass.BatchCount))
            {
                if (batch.Texture != sprite.Texture)
                {
                    continue;
                }

                var indices = frame.Indices.Slice(batch.FirstIndex, batch.IndexCount).ToArray();
                foreach (var triangle in indices.Select(index => frame.Vertices[index]).Chunk(3))
                {
                    if (Array.TrueForAll(triangle, corner => sprite.Uv.Contains(corner.Uv)))
                    {
                        alpha = Math.Max(alpha, triangle.Max(corner => corner.Color.A));
                    }
                }
            }
        }

        return alpha;
    }

    private static string Describe(Vertex corner)
    {
        ReadOnlySpan<float> values = corner.Values;
        return $"{corner.Position:F3} {corner.Uv:F3} {corner.Color} [{string.Join(',', values.ToArray())}]";
    }
}
