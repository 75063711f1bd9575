namespace Varnel.Engine;

/// <summary>Shades a picture softly toward its corners. It is a ring, so the clear middle costs nothing to draw.</summary>
/// <param name="corners">The shade at its deepest.</param>
/// <param name="clearShare">How much of the way from the middle to a corner stays untouched.</param>
public sealed class Vignette(Color corners, float clearShare = 0.45f) : IPostEffect
{
    // A multiple of eight puts a spoke through each corner.
    private const int Spokes = 48;
    private const int Bands = 8;

    public Mesh Overlay { get; } = BuildRing(corners, clearShare);

    private static Mesh BuildRing(Color corners, float clearShare)
    {
        var (vertices, indices) = (new List<MeshVertex>(), new List<int>());
        for (var spoke = 0; spoke <= Spokes; spoke++)
        {
            var (sin, cos) = float.SinCosPi(2f * spoke / Spokes);
            for (var band = 0; band <= Bands; band++)
            {
                var depth = (float)band / Bands;
                var position = new Vector3(cos, sin, 0) * float.Lerp(clearShare, 1, depth) * MathF.Sqrt(0.5f);
                if (spoke > 0 && band > 0)
                {
                    var (own, beside) = (vertices.Count, vertices.Count - Bands - 1);
                    indices.AddRange(own, own - 1, beside - 1, own, beside - 1, beside);
                }

                vertices.Add(new MeshVertex(position, new Vector2(0.5f), corners.WithAlpha(corners.A * depth * depth)));
            }
        }

        return new Mesh([.. vertices], [.. indices]);
    }
}
