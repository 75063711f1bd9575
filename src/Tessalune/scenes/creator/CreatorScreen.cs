/*
 * Assembles the level creator's screen: the main card, the legend, the stage slider, the levels
 * panel, the context menu and the news line. Build makes a canvas for each Sheet and passes it, or
 * the area beside the left column, to the builder of that part. The input fields are stored in the
 * view and the menu in the controller. The card's checkboxes and text buttons call CreatorView's
 * methods, and the stage checkbox also follows an event of CreatorProgressiveLevel.
 */
using Varnel.Tessalune.MapCreator;
using Varnel.Tessalune.UI;
using Varnel.Tessalune.UI.View;
using static Varnel.Tessalune.Stage.CreatorWidgets;

namespace Varnel.Tessalune.Stage;

/// <summary>The creator's screen. Its cards are pinned to corners and edges, so one layout serves both orientations.</summary>
internal static class CreatorScreen
{
    public const float Margin = 10;
    public const float CardWidth = 300;

    /// <summary>What the cards on the left take of the screen's shorter side.</summary>
    public const float ColumnShare = Column / 720;

    /// <summary>
    /// 10 + 300 = 310 units. BesideColumn insets by this much, and ColumnShare is 310 / 720, about
    /// 0.43.
    /// </summary>
    private const float Column = Margin + CardWidth;
    private const float Inner = CardWidth - (2 * Padding);
    /// <summary>
    /// Two equal columns with a gap of 8: Inner is 300 - 32 = 268, so each is 130 wide. The second
    /// starts at 16 + 130 + 8 = 154 and ends at 284, one Padding short of the card's edge.
    /// </summary>
    private const float Half = (Inner - 8) / 2;

    /// <summary>The screen's canvases, back to front.</summary>
    private enum Sheet
    {
        /// <summary>
        /// The position of a member sets its canvas's sorting order through OrderOf, so reordering
        /// them restacks the screen.
        /// </summary>
        Cards,
        Levels,
        Menu,
        News,
    }

    public static void Build(SceneParts scene, CreatorController creator, Camera gridCamera)
    {
        var view = scene.View<CreatorView>(EView.Creator);
        var cards = NewSheet(view, Sheet.Cards);
        BuildMainCard(cards.Box("MainCard", Margin, Margin, CardWidth, 328).Card(), view, creator);
        CreatorLegend.Build(cards);
        CreatorStageSlider.Build(BesideColumn(cards));
        CreatorLevelsPanel.Build(NewSheet(view, Sheet.Levels), creator);
        creator.ContextMenu = CreatorMenu.Build(NewSheet(view, Sheet.Menu), view, gridCamera);
        BuildNews(BesideColumn(NewSheet(view, Sheet.News)));
    }

    /// <summary>
    /// Gives each canvas a range of ten orders: Cards starts at Screens, News at Screens + 30.
    /// </summary>
    private static int OrderOf(Sheet sheet) => DrawOrders.Screens + (10 * (int)sheet);

    private static SceneObject NewSheet(CreatorView view, Sheet sheet) =>
        view.SceneObject.Fill(sheet.ToString()).With<Canvas>(canvas => canvas.SortingOrder = OrderOf(sheet));

    private static SceneObject BesideColumn(SceneObject sheet) => sheet.Inset("BesideColumn", left: Column);

    private static void BuildMainCard(SceneObject card, CreatorView view, CreatorController creator)
    {
        // A box without size serves as a point 38 units from the card's left and top. The button,
        // 44 wide and centred on it, spans 16 to 60, flush with Padding.
        var corner = card.Box("Corner", Padding + 22, 38, 0, 0);
        // Starts at Screens + 4, just over the card's text. Its topmost picture can reach Screens
        // + 8, still under the Levels canvas at Screens + 10.
        var back = new HexButton(corner, "BackToMap", "leave", order: OrderOf(Sheet.Cards) + TextOrder + 1).At(0, 0, width: 44);
        // HexButton adds no click sound itself, unlike controls made through Pressable.
        back.Button.Clicked += () => Game.Instance.Audio.PlaySound(Audio.ESoundName.SFX004B_Interaction);
        back.Button.Clicked += () => UIManager.Instance.GoToView(EView.BiomeView);
        card.Box("Heading", Padding + 56, 18, Inner - 56, 40).Text("Level creator", size: 22, bold: true);

        card.Box("TitleCaption", Padding + 2, 70, Inner, 16).Caption("Title");
        view.m_TitleInputField = card.Box("TitleInput", Padding, 88, Inner, 36).TextField("Name your level", CreatorView.TitleLength, view);
        card.Box("DescriptionCaption", Padding + 2, 130, Inner, 16).Caption("Description");
        view.m_DescriptionInputField = card.Box("DescriptionInput", Padding, 148, Inner, 36).TextField("Optional", CreatorView.DescriptionLength, view);

        card.Box("HintsToggle", Padding, 192, Half, 34).CheckBox("Show hints", isOn: true, view.ToggleHint);
        var stages = card.Box("StagesToggle", Padding + Half + 8, 192, Half, 34)
            .CheckBox("Multi-stage", isOn: false, view.ToggleProgressive);
        // Sets the box from the mode that the component reports, so it need not rely on clicks
        // alone.
        creator.Require<CreatorProgressiveLevel>().ProgressiveLevelActiveChanged += isOn => stages.IsOn = isOn;

        card.Box("Size", Padding + 4, 232, Half, 30).Text("", bold: true).With<CreatorArrangementSize>();
        card.Box("SingleAnswer", Padding + Half + 12, 232, Half, 30).Text("", bold: true)
            .With<CreatorArrangementSingleAnswer>(readout =>
            {
                readout.m_TrueColor = Palette.Gold;
                readout.m_FalseColor = Palette.Coral;
            });

        card.Box("Restart", Padding, 270, Half, 42).TextButton("Restart", view.RestartCreator);
        card.Box("Save", Padding + Half + 8, 270, Half, 42).TextButton("Save", view.SaveMap, isMain: true);
    }

    private static void BuildNews(SceneObject area)
    {
        // Hangs below the screen's edge until it slides up by its own height. While up, it keeps the pointer from the grid
        // that it covers, as the cards do.
        var line = area.Child("News", 384, 72).Pinned(0.5f, 0);
        // The anchor is the screen's bottom edge and the pivot the line's top, so all 72 units lie
        // below. Once raised by 72, the card floats 72 - 2 - 58 = 12 above the edge.
        line.Rectangle.Pivot = new Vector2(0.5f, 1);
        var label = line.Box("NewsCard", 0, 2, 384, 58).Image(Art("plate"), Palette.Cream, PlateOrder, takesPointer: true)
            .Fill("Text", margin: 12).Text("", Palette.Ink, alignX: 0.5f, bold: true).Require<Label>();
        label.Wraps = true;
        line.With<News>(news => news.m_TextRef = label);
    }
}
