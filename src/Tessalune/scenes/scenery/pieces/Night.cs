using Varnel.Tessalune.Effects;
using Varnel.Tessalune.Level.Biomes;

namespace Varnel.Tessalune.Stage.Scenery;

/// <summary>The moon and the stars.</summary>
internal static class Night
{
    /// <summary>Of the moon's rim: just above its top edge, so that a view up to it leaves the edge a little sky.</summary>
    private const float RimHeight = 1.05f;

    private const int StarsPerUnit = 11;

    /// <summary>Of radius 1. Its shader lays the tiles, and a glint passes over them now and then.</summary>
    public static SceneObject Moon(SceneObject figure, Brush brush, Landmarks landmarks)
    {
        Lights.Glow(figure.Child("Halo").Scaled(2.3f), brush, Color.Hex(0xd4c4f8, 0.95f));
        figure.Child("Tiles").Scaled(2).Mesh(Mesh.Quad, brush.Order, material: new Material(SceneryShaders.Moon))
            .With<TiledAnimation>(glint => glint.m_SpeedMultiplier = 0.09f);
        landmarks.MoonRim = figure.Child("MoonRim").At(0, RimHeight).Transform;
        return figure;
    }

    public static SceneObject Star(SceneObject figure, Brush brush) => brush.Draw(figure, "sky/star").With<StarBlink>(star =>
    {
        star.BlinkTime = 1.6f;
        (star.TargetFrequencyMin, star.TargetFrequencyMax) = (2, 7);
        (star.TargetIntensityMin, star.TargetIntensityMax) = (0.1f, 0.5f);
    });

    /// <summary>Small steady stars in one mesh, from the object's height up, and the brighter the higher.</summary>
    public static SceneObject Starfield(SceneObject figure, Brush brush, float height)
    {
        var random = new Random(1);
        var (quadCorners, quadIndices) = (Mesh.Quad.Vertices.ToArray(), Mesh.Quad.Indices.ToArray());
        List<MeshVertex> vertices = [];
        List<int> indices = [];
        for (var star = 0; star < height * StarsPerUnit; star++)
        {
            var rise = MathF.Sqrt(random.NextSingle());
            var center = new Vector3(((2 * random.NextSingle()) - 1) * 10, rise * height, 0);
            var size = 0.1f + (0.14f * MathF.Pow(random.NextSingle(), 3));
            var color = Color.Lerp(Color.White, Color.Hex(0xb8c4ff), random.NextSingle()).WithAlpha(Math.Min(1, 0.3f + rise));
            indices.AddRange(quadIndices.Select(index => index + vertices.Count));
            vertices.AddRange(quadCorners.Select(corner => new MeshVertex(center + (corner.Position * size), corner.Uv, color)));
        }

        var stars = new Mesh([.. vertices], [.. indices]);
        return figure.Mesh(stars, brush.Order, material: brush.Art.MaterialOf("sky/particles/mote"));
    }
}
