using Varnel.Tessalune.Effects;

namespace Varnel.Tessalune.Stage.Scenery;

/// <summary>Builds the map's backdrop, from the sea floor to the moon, out of the files in content/map/scenery.</summary>
internal static class SceneryBuilder
{
    /// <summary>How far the art goes to each side: what the blur camera sees at 21:9.</summary>
    public const float Reach = 14;

    /// <summary>Enough to fill any wider window with the right colour.</summary>
    private const float AirReach = 40;

    /// <summary>From the top down, because a lower area stands in front of a higher one.</summary>
    private static readonly string[] s_Areas = ["final", "sky", "desert", "jungle", "water"];

    public static void Build(SceneParts scene)
    {
        var root = scene.MapSpace.Child("Scenery").With(out WorldBaselineUpdater baseline);
        var areas = Array.ConvertAll(s_Areas, SceneryFiles.ReadArea);
        var landmarks = new Landmarks();
        var particles = new ParticleAreas(baseline, BuildLayers(root, areas, landmarks) + 1);

        // Without a moon the scroll's reference stays unset, and the scene check names it.
        if (landmarks.MoonRim is { } rim)
        {
            scene.Map.BiomeScrollView.m_EndOfPathTop = rim;
        }

        foreach (var layout in areas.SelectMany(area => area.Particles))
        {
            particles.Build(root, layout);
        }

        BlurBuilder.Build(scene);
    }

    /// <summary>The backdrop without its particles, which need the running map.</summary>
    public static void BuildLayers(SceneObject root) =>
        BuildLayers(root, Array.ConvertAll(s_Areas, SceneryFiles.ReadArea), new Landmarks());

    /// <summary>Returns the last sorting order taken.</summary>
    private static int BuildLayers(SceneObject root, AreaLayout[] areas, Landmarks landmarks)
    {
        root.Child("Air").Mesh(Air(areas), DrawOrders.Scenery, material: new Material(SceneryShaders.Air));

        var brush = new Brush(new SceneryArt(), "sky", DrawOrders.Scenery, Color.Clear);
        foreach (var layer in areas.SelectMany(area => area.Layers))
        {
            brush = brush with { Atlas = layer.Atlas ?? brush.Atlas, Order = brush.Order + 1, Wash = layer.Wash };
            new LayerBuilder(layer, brush, landmarks).Build(root);
        }

        return brush.Order;
    }

    private static Mesh Air(AreaLayout[] areas) => Meshes.Strip(
        from stop in areas.SelectMany(area => area.Air)
        orderby stop.Height
        select Array.ConvertAll([-AirReach, AirReach], x => Meshes.Plain(new(x, stop.Height), stop.Color)));
}
