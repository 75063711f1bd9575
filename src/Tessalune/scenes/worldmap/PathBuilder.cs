/*
 * Lays out the choosable part of the map in one pass: the landscape and portrait paths, the
 * totems, the cursor with its focus points, and the after-level panel. BuildPath reads one
 * orientation's layout and returns its objects as an OrientedPath, which SetLandscape and
 * SetPortrait copy into the matching fields of the one PathController. The paths must stand before
 * the totems are linked to them as neighbours, and before the focus points, whose heights are
 * taken from the finished level buttons. The built-in level catalogue has to be loaded beforehand,
 * or Build throws.
 */
using Varnel.Tessalune.Level;
using Varnel.Tessalune.Level.Biomes;

namespace Varnel.Tessalune.Stage;

/// <summary>Everything on the map that can be chosen: both paths, the totems, the cursor and the after-level panel.</summary>
internal static class PathBuilder
{
    // An upright screen shows the map at little over half the size.
    private const float PortraitDotScale = 1.4f;

    public static void Build(SceneParts scene)
    {
        var looks = new ButtonLooks();
        // The containers component has to sit on the path's own object by now, because
        // TotemsBuilder.Build requires it from there and fills it.
        var root = scene.MapSpace.Child("Path").With<AdditionalLevelsContainers>();
        var path = root.AddComponent<PathController>(path => path.StepOrder = StepOrders.Path);
        var builtIn = scene.Game.LevelManager.Storage.BuiltIn
            ?? throw new InvalidOperationException("The path is laid out from the level catalogue, which comes first.");
        var landscape = BuildPath(root, looks, builtIn, portrait: false);
        var portrait = BuildPath(root, looks, builtIn, portrait: true);
        SetLandscape(path, landscape);
        SetPortrait(path, portrait);

        var totems = TotemsBuilder.Build(scene, path, looks, builtIn);
        Neighbours.Link(landscape, totems);
        Neighbours.Link(portrait, totems);

        scene.Map.SceneObject.Child("Cursor").With<SelectedLevelController>().With<FocusPointManager>(focus =>
        {
            // PerBiome turns a biome's number into the index of its first level button, so both
            // calls need the same catalogue that the paths were built from.
            focus.m_LandscapePointsContent = BuildFocusPoints(scene.MapSpace, landscape, builtIn.PerBiome);
            focus.m_PortraitPointsContent = BuildFocusPoints(scene.MapSpace, portrait, builtIn.PerBiome);
        });
        AfterLevelBuilder.Build(scene);
    }

    private static void SetLandscape(PathController path, OrientedPath parts)
    {
        path.m_LandscapePathContent = parts.PathContent;
        path.m_LandscapePathPointsContent = parts.PathPointsContent;
        path.m_LandscapeChooseLevelsContent = parts.ChooseLevelsContent;
        path.m_LandscapeCreditsButton = parts.CreditsButton;
        path.m_LowestHelperLineLandscape = parts.LowestHelperLine;
        path.m_HighestHelperLineLandscape = parts.HighestHelperLine;
    }

    private static void SetPortrait(PathController path, OrientedPath parts)
    {
        path.m_PortraitPathContent = parts.PathContent;
        path.m_PortraitPathPointsContent = parts.PathPointsContent;
        path.m_PortraitChooseLevelsContent = parts.ChooseLevelsContent;
        path.m_PortraitCreditsButton = parts.CreditsButton;
        path.m_LowestHelperLinePortrait = parts.LowestHelperLine;
        path.m_HighestHelperLinePortrait = parts.HighestHelperLine;
    }

    private static OrientedPath BuildPath(SceneObject parent, ButtonLooks looks, BuiltInLevels builtIn, bool portrait)
    {
        var layout = MapFiles.Path(portrait, builtIn);
        var name = portrait ? "Portrait" : "Landscape";
        var buttons = new MapButtons(looks, layout.ButtonScale);
        var content = parent.Child(name);
        var dots = content.Child("Points");
        foreach (var place in MapFiles.Dots(portrait).Places)
        {
            PathDot.Build(dots.Child("PathPoint").At(MapFiles.Point(place)).Scaled(portrait ? PortraitDotScale : 1));
        }

        var levels = content.Child("Levels");
        // The position in the layout is the level's id, counted from 0, while object names count
        // from 1: id 0 becomes "Level1". MapFiles.Path has already checked that there are as many
        // places as main levels.
        foreach (var (id, place) in layout.Levels.Index())
        {
            buttons.MainLevel(levels.Child($"Level{id + 1}").At(MapFiles.Point(place)), id, builtIn.BiomeOf(id));
        }

        // The controller finds the tutorial button by its name.
        return new OrientedPath(
            PathContent: content,
            PathPointsContent: dots,
            ChooseLevelsContent: levels,
            TutorialButton: buttons.Tutorial(content.Child($"TutorialButton{name}").At(MapFiles.Point(layout.Tutorial))),
            CreditsButton: buttons.Credits(content.Child("CreditsButton").At(MapFiles.Point(layout.Credits))),
            LowestHelperLine: content.Child("LowestHelperLine").Transform,
            HighestHelperLine: content.Child("HighestHelperLine").Transform);
    }

    private static Transform BuildFocusPoints(SceneObject mapSpace, OrientedPath path, int perBiome)
    {
        // A border counts once it is more than a unit below the view, which must hold on a biome's first level.
        const float belowFirstLevel = 1.02f;
        // Takes the path's own name, giving "FocusPointsLandscape" or "FocusPointsPortrait", and
        // hangs beside the path in map space rather than inside it.
        var content = mapSpace.Child($"FocusPoints{path.PathContent.Name}");
        Add(FocusPointName.ScrollStart, 0);
        Add(FocusPointName.WaterBiomeStart, 0, isBorder: true);
        for (var biome = 1; biome < BuiltInLevels.PathBiomes; biome++)
        {
            // Relies on the children being the level buttons alone, in id order. With 10 levels to
            // a biome, biome 2 would begin at child 20, which is "Level21".
            var first = path.ChooseLevelsContent.Transform.Children[biome * perBiome];
            // The names are reached by adding to WaterBiomeStart, so the biome starts must follow
            // one another in the enum in path order. A first level at height 10 puts its border at
            // 8.98. Its local height serves as map height because neither the path nor its
            // "Levels" object is moved.
            Add(FocusPointName.WaterBiomeStart + biome, first.LocalPosition.Y - belowFirstLevel, isBorder: true);
        }

        // The top of the map: the view rises as far as its limits let it, which at the end of the path shows the moon.
        Add(FocusPointName.ScrollEnd, MapFrame.Height);
        Add(FocusPointName.HighestElement, 0);
        return content.Transform;

        void Add(FocusPointName name, float height, bool isBorder = false) =>
            content.Child($"{name}").At(0, height)
                .With<FocusPoint>(point => (point.PointName, point.IsBiomeBorder) = (name, isBorder));
    }
}
