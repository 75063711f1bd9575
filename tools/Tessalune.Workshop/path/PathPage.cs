/*
 * Puts the path tool together. Build creates the PathEditor, gives it a draft for each
 * orientation, the LevelsPath and the curve, and then builds the card whose buttons call the
 * editor. Afterwards the editor answers through its Changed event, on which the card refreshes its
 * buttons, status and slider; the first one comes when the editor starts and opens a draft.
 */
using Varnel.Tessalune.Level;
using Varnel.Tessalune.Level.Biomes;
using static Varnel.Tessalune.Stage.CreatorWidgets;
using static Varnel.Tessalune.Workshop.WorkshopWidgets;

namespace Varnel.Tessalune.Workshop;

/// <summary>Builds the path tool's scene: both orientations' buttons on the map, and the card that works on them.</summary>
internal static class PathPage
{
    private const float Width = 272;
    private const float Inner = Width - (2 * Padding);
    private const int MostDots = 10;

    /// <param name="mapFolder">Where the dots are saved.</param>
    public static void Start(string mapFolder) => Workbench.Open("PathTool", bench => Build(bench, mapFolder));

    private static void Build(Workbench bench, string mapFolder)
    {
        Assets.Add(LevelsPath.DotTemplateName, new Template("PathPoint", PathDot.Build));
        var path = new SceneObject("Path").With(out PathController controller);
        var editor = new SceneObject("Editor")
            .AddComponent<PathEditor>(editor => (editor.m_Folder, editor.m_View) = (mapFolder, bench.View));
        var levels = BuiltInLevels.Mounted;
        // Landscape comes first, so it is the draft that the editor opens at start and whose
        // frequency the slider begins with.
        editor.m_Drafts = [BuildDraft(path, levels, portrait: false), BuildDraft(path, levels, portrait: true)];
        editor.m_Path = new SceneObject("LevelsPath").With(out Spline spline).AddComponent<LevelsPath>(tool =>
        {
            (tool.m_SplinePath, tool.m_ChooseLevelController) = (spline, controller);
            tool.m_ScanObject = tool.SceneObject.Child("ScanMarker").Scaled(0.8f)
                .Sprite(Assets.Sprite("hud/ring"), DrawOrders.Foreground, Palette.Gold).Transform;
        });
        // One order below the dots, so that they are drawn over the curve.
        editor.m_Curve = new SceneObject("Curve").AddComponent<MeshRenderer>(line =>
            (line.Color, line.SortingOrder) = (Palette.Gold.WithAlpha(0.7f), PathOrders.Dot - 1));

        bench.Surface.With<MapPanner>(panner => panner.m_View = bench.View);
        // Must follow the drafts, which the card reads for its tabs and its slider.
        BuildCard(bench.Canvas.Box("Card", Margin, Margin, Width, 460).Card(), editor);
    }

    /// <summary>The tool takes the buttons in hierarchy order, so the tutorial's comes first.</summary>
    private static PathDraft BuildDraft(SceneObject path, BuiltInLevels levels, bool portrait)
    {
        var layout = MapFiles.Path(portrait, levels);
        var (content, buttons) = (path.Child(MapFiles.NameOf(portrait)), new MapButtons(new ButtonLooks(), layout.ButtonScale));
        buttons.Tutorial(content.Child("Tutorial").At(MapFiles.Point(layout.Tutorial)))
            .Previewed(MapButtonStatus.Completed);
        // Ids count from 0 and names from 1, so id 0 becomes Level1.
        foreach (var (id, place) in layout.Levels.Index())
        {
            buttons.MainLevel(content.Child($"Level{id + 1}").At(MapFiles.Point(place)), id, levels.BiomeOf(id))
                .Previewed(MapButtonStatus.Completed);
        }

        // The scale is passed on as the button's width in map units, which Covers halves: at 1.2,
        // a dot closer than 0.6 + 0.2 = 0.8 to the button's centre is covered.
        return new PathDraft(portrait, content, layout.ButtonScale) { Frequency = MapFiles.Dots(portrait).Frequency };
    }

    private static void BuildCard(SceneObject card, PathEditor editor)
    {
        card.Box("Heading", Padding + 2, 14, Inner, 40).Text("Path tool", size: 22, bold: true);
        card.Box("Orientation", Padding, 62, Inner, ControlHeight).Tabs(editor.m_Drafts, editor.Open);
        var frequency = card.Box("Frequency", Padding, 118, Inner, SliderHeight)
            .NumberSlider("Dots between two buttons", 1, MostDots, editor.m_Drafts[0].Frequency, editor.SetFrequency);

        (string Name, PathStage Needs, Action Run)[] steps =
        [
            ("Rebuild", PathStage.Opened, editor.Rebuild),
            ("Scan", PathStage.Rebuilt, editor.Scan),
            ("Generate", PathStage.Scanned, editor.Generate),
            ("Save", PathStage.Generated, editor.Save),
        ];
        // The buttons stand 50 apart, so the last spans 336 to 378 and ends above the status at
        // 394.
        foreach (var (index, (name, needs, run)) in steps.Index())
        {
            var button = card.Box(name, Padding, 186 + (index * 50), Inner, 42).TextButton(name, run);
            // A step opens once its stage is reached and stays open after it, so earlier steps can
            // be run again; during a scan none is open. The main one is the step that needs just
            // the current stage: at Scanned, that is Generate.
            editor.Changed += () =>
                button.Restyle(editor.Stage >= needs && editor.Stage != PathStage.Scanning, isMain: editor.Stage == needs);
        }

        var status = card.Box("Status", Padding + 2, 394, Inner - 4, 52).Caption("").Require<Label>();
        (status.Wraps, status.Alignment) = (true, Vector2.UnitY);
        // Each draft has its own frequency, so a change of orientation also moves the slider.
        editor.Changed += () => (status.Text, frequency.Value) = (editor.Status, editor.Draft.Frequency);
    }
}
