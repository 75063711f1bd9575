/*
 * Opens a scene named Preview through Workbench: the constructor puts the preview controller, the
 * look switcher and the shelves on one sheet, and Build then fills the shelves. Values that a
 * preview holds itself are assigned as it is added. A selection, pencil marks and the favourite
 * mark are set on LookSwitcher.Shown instead, since each change of look rebuilds the previews.
 * Button configurations are swapped earlier, on Showing, so that the rebuild already finds them.
 */
using Varnel.Tessalune.Level.Biomes;
using Varnel.Tessalune.Model;
using Varnel.Tessalune.SceneTools;
using Varnel.Tessalune.Utilities.PreviewScene;
using Varnel.Tessalune.View;
using static Varnel.Tessalune.Level.Biomes.MapButtonStatus;
using static Varnel.Tessalune.Stage.CreatorWidgets;
using static Varnel.Tessalune.Workshop.WorkshopWidgets;

namespace Varnel.Tessalune.Workshop;

/// <summary>Builds the preview scene: shelves of fields and level buttons in front of a biome, and a tab for each look.</summary>
internal sealed class PreviewPage
{
    private static readonly Template<FieldView> s_Field = new("Field", root => FieldTemplates.Play(root.With<FieldView>()));

    private readonly Shelves m_Shelves;
    private readonly LookSwitcher m_Switcher;

    private PreviewPage(Workbench bench)
    {
        var size = WorkbenchView.CanvasSize;
        var sheet = bench.Canvas.Child("Previews", size.X, size.Y).With<PreviewSceneController>();
        // The switcher shares its object with the shelves because Show searches below itself for
        // level previews. It needs m_View before its OnStart, which already sets the view's
        // height.
        m_Switcher = sheet.AddComponent<LookSwitcher>(switcher => switcher.m_View = bench.View);
        m_Shelves = new Shelves(sheet);
        bench.Surface.Require<Image>().Color = Palette.Night.WithAlpha(0.6f);

        var bar = sheet.Box("Bar", Margin, Margin, size.X - (2 * Margin), 66).Card();
        bar.Box("Heading", 28, 13, 200, 40).Text("Preview", size: 22, bold: true);
        // Tabs marks the first choice without calling Show. The switcher's OnStart shows
        // Biomes[0], so tab and look agree at the start.
        bar.Child("Looks", 560, ControlHeight).Pinned(1, 0.5f, -Padding).Tabs(LookSwitcher.Biomes, m_Switcher.Show);
    }

    public static void Start() => Workbench.Open("Preview", bench => new PreviewPage(bench).Build());

    private static Transform Glazed(SceneObject parent, string picture, int order, Color color, float scale = 1)
    {
        var part = parent.Child(picture).Scaled(scale).Sprite(BoardArt.Get(picture), order, material: FieldShaders.Glaze);
        part.Require<SpriteRenderer>().SetTint(color, 1);
        return part.Transform;
    }

    /// <summary>
    /// The order of calls is the layout: each Add moves the pen right, and NextRow returns it to
    /// the left, 148 lower. The four rows start at 100, 248, 396 and 544, so the last ends at 692
    /// of the canvas's 720.
    /// </summary>
    private void Build()
    {
        AddFields("No line met", 4, (preview, value) => preview.TargetId = value);
        AddFields("Some lines met", 4, (preview, value) =>
            (preview.TargetId, preview.m_CompletedStatus) = (value, ECompleteStatus.PartlyCompleted));
        AddFields("All lines met", 4, (preview, value) =>
            (preview.TargetId, preview.m_CompletedStatus) = (value, ECompleteStatus.Completed));
        AddFields("Selected", 2, (preview, value) =>
        {
            preview.TargetId = value;
            // Subscribed rather than set once, because the selection has to be put on the new
            // model after every change of look.
            m_Switcher.Shown += () => preview.FieldViewRef.FieldModel.IsSelected = true;
        });

        m_Shelves.NextRow();
        AddFields("Locked", 7, (preview, index) => (preview.TargetId, preview.IsLocked) = (index + 1, true));
        AddFields("Hidden", 1, (preview, _) => (preview.TargetId, preview.IsUnknown) = (1, true));
        AddFields("Linked, by group", 4, (preview, index) => (preview.TargetId, preview.DependentId) = (index, index + 1));
        // A place counts one tile as one unit, so the scale of 0.01 makes the size of 22 come out
        // as 0.22 of a tile.
        AddFields("Coordinate", 1, (preview, _) => preview.FieldViewRef.SceneObject.Child("Coordinate").Scaled(0.01f)
            .Label(Fonts.Bold, 22, order: BoardOrders.Number).With<MapObjectDrawPositionId>());

        m_Shelves.NextRow();
        (int Min, int Max)[] marks = [(1, 1), (2, 2), (3, 3), (1, 2), (1, 3), (2, 3)];
        AddFields("Pencil marks", marks.Length, (preview, index) =>
            m_Switcher.Shown += () => preview.FieldViewRef.FieldModel.UncertainValue = new(marks[index].Min, marks[index].Max));
        AddPipLayout();

        m_Shelves.NextRow();
        AddLevelButtons();
    }

    private void AddFields(string heading, int count, Action<FieldPreview, int> configure)
    {
        foreach (var (index, place) in m_Shelves.Add(heading, count).Index())
        {
            var view = s_Field.Instantiate(place.Transform);
            // The view is assigned while the component is added, before configure runs, so
            // configure may use FieldViewRef at once.
            configure(place.AddComponent<FieldPreview>(preview => preview.FieldViewRef = view), index);
        }
    }

    /// <summary>Two, three and four loose pips, for trying out a spacing before it is drawn.</summary>
    private void AddPipLayout()
    {
        const int firstDistance = 20;
        var places = m_Shelves.Add("Pip layout", 3);
        // ToList runs the lazy query once. Without it, each pass over the setters would add
        // components and pips again.
        var setters = places.Select((place, index) => place.AddComponent<FieldValuesPositionSetter>(setter =>
        {
            Glazed(place, "tile", BoardOrders.Tile, Palette.Cream);
            // The places get two, three and four pips, for index 0, 1 and 2.
            for (var pip = 0; pip < index + 2; pip++)
            {
                setter.ValueObjects.Add(Glazed(place, "pips-1", BoardOrders.Inlay, Palette.Ink, scale: 0.7f));
            }
        })).ToList();

        m_Shelves.Beside(240, SliderHeight).NumberSlider("Distance, in % of a tile", 8, 32, firstDistance, Space);
        // The slider takes its first value before it has listeners, so the first spacing is
        // applied by hand.
        Space(firstDistance);

        void Space(float percent) => setters.ForEach(setter =>
        {
            setter.Distance = percent / 100;
            setter.OnValidate();
        });
    }

    private void AddLevelButtons()
    {
        const EBiomeType biome = EBiomeType.Water;
        var looks = new ButtonLooks();
        var buttons = new MapButtons(looks, scale: 1);

        var main = m_Shelves.Add("Main level", "Locked", "Available", "Completed", "Next", "Replay", "Favourite");
        ChooseLevelPreview[] levels =
        [
            buttons.MainLevel(main[0], 0, biome).Previewed(Locked),
            buttons.MainLevel(main[1], 6, biome).Previewed(Available),
            buttons.MainLevel(main[2], 11, biome).Previewed(Completed),
            buttons.MainLevel(main[3], 0, biome).Previewed(Available, ChooseLevelButtonIcon.Play),
            buttons.MainLevel(main[4], 0, biome).Previewed(Completed, ChooseLevelButtonIcon.Replay),
            buttons.MainLevel(main[5], 47, biome).Previewed(Completed),
        ];
        // The level index runs 0, 0, 1, 2: Math.Max keeps the locked specimen from getting -1.
        var extras = m_Shelves.Add("Totem level", "Locked", "First", "Second", "Completed")
            .Zip([Locked, Available, Available, Completed])
            .Select((extra, index) => buttons.AdditionalLevel(extra.First, Math.Max(index - 1, 0), biome).Previewed(extra.Second))
            .ToArray();
        var tutorial = m_Shelves.Add("Tutorial", "Available", "Completed");
        buttons.Tutorial(tutorial[0]).Previewed(Available);
        buttons.Tutorial(tutorial[1]).Previewed(Completed);

        // Showing comes before RebuildAll, so the rebuilt buttons take the new configuration.
        m_Switcher.Showing += shown =>
        {
            // The last area has no main levels of its own: the path reaches it in the sky's colours.
            Array.ForEach(levels, level => level.Config = looks.Main(shown == EBiomeType.Final ? EBiomeType.Sky : shown));
            Array.ForEach(extras, extra => extra.Config = ButtonLooks.Additional(shown));
        };
        m_Switcher.Shown += () => levels[^1].ChooseLevelRef.IsFavorite = true;
    }
}
