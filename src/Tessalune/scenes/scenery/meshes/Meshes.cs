namespace Varnel.Tessalune.Stage.Scenery;

/// <summary>Meshes made as grids of vertices.</summary>
internal static class Meshes
{
    /// <summary>A vertex that shows only its colour.</summary>
    public static MeshVertex Plain(Vector2 position, Color color) => new(new Vector3(position, 0), new Vector2(0.5f), color);

    /// <param name="vertexAt">Given a corner's place in the grid, from (0, 0) to (1, 1).</param>
    public static Mesh Grid(int columns, int rows, Func<Vector2, MeshVertex> vertexAt) =>
        Strip(Shares(columns).Select(x => Shares(rows).Select(y => vertexAt(new Vector2(x, y))).ToArray()));

    /// <summary>Joins each line of vertices to the next. All lines are equally long.</summary>
    public static Mesh Strip(IEnumerable<MeshVertex[]> lines)
    {
        var all = lines.ToList();
        var length = all[0].Length;
        var (vertices, indices) = (new MeshVertex[all.Count * length], new int[(all.Count - 1) * (length - 1) * 6]);
        var written = 0;
        for (var line = 0; line < all.Count; line++)
        {
            all[line].CopyTo(vertices, line * length);
            for (var i = 1; i < length && line > 0; i++, written += 6)
            {
                var here = (line * length) + i;
                var before = here - length;
                ReadOnlySpan<int> cell = [before - 1, here - 1, here, before - 1, here, before];
                cell.CopyTo(indices.AsSpan(written));
            }
        }

        return new Mesh(vertices, indices);
    }

    /// <summary>A disc in rings of the given radii and colours.</summary>
    public static Mesh Disc(int sides, params (float Radius, Color Color)[] rings) => Strip(Shares(sides).Select(turn =>
    {
        var (sin, cos) = float.SinCosPi(2 * turn);
        return rings.Select(ring => Plain(new Vector2(cos, sin) * ring.Radius, ring.Color)).ToArray();
    }));

    /// <summary>From 0 to 1, both included.</summary>
    public static IEnumerable<float> Shares(int steps) => Enumerable.Range(0, steps + 1).Select(step => (float)step / steps);
}
