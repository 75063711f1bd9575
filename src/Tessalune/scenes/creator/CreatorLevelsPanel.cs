/*
 * Builds a side panel with two scrolling lists, the built-in levels above and the saved files
 * below. Build attaches the components and the tab that toggles the panel, then fills the card
 * through LevelList and SavedList. Both rely on Section for the heading, scroll view and row
 * container, and on Row for the look of an entry. The entries aren't made here: the lists receive
 * templates for them.
 */
using Varnel.Tessalune.MapCreator;
using Varnel.Tessalune.UI;
using Varnel.Tessalune.UI.Creator;
using static Varnel.Tessalune.Stage.CreatorWidgets;

namespace Varnel.Tessalune.Stage;

/// <summary>The side panel from which a built-in level or a saved file is opened in the creator.</summary>
internal static class CreatorLevelsPanel
{
    private const float Width = 290;
    private const float RowHeight = 36;
    private const float HeadingHeight = 52;

    /// <summary>The share of the panel's height, from the bottom, that the saved files take.</summary>
    private const float SavedShare = 0.38f;

    public static void Build(SceneObject sheet, CreatorController creator)
    {
        // The offset of a full Width puts the panel past the right edge of the sheet. The tab,
        // from -102 to -10 beside the panel's left edge, stays in view there and moves with the
        // panel.
        var root = sheet.Child("LevelsPanel", Width, 0).Pinned(1, 0.5f, Width).Stretched(Vector2.UnitX, Vector2.One)
            .With(out HideablePanel panel).With(out LevelListPanel builtIn).With(out SavedLevelList saved)
            .With<CreatorLevelLoader>();
        var tab = root.Box("LevelsTab", -102, 76, 92, 44).TextButton("Levels", panel.ToggleVisible);
        // The caption follows the panel's event rather than the tab's click, so it doesn't depend
        // on the tab being what changed the panel.
        panel.VisibleChanged += visible => tab.GetComponentInChildren<Label>()!.Text = visible ? "Close" : "Levels";

        // Gets out of the way of the board that it has just opened.
        creator.ArrangementLoaded += _ =>
        {
            panel.SetVisible(false);
            panel.IsHidden = true;
        };

        var card = root.Inset("Card", 0, CreatorScreen.Margin, CreatorScreen.Margin, CreatorScreen.Margin).Card();
        // SavedShare is the lower bound here and the upper bound in SavedList, so the sections
        // meet without overlap: 0.38 to 1 above and 0 to 0.38 below.
        LevelList(card, "Built-in levels", SavedShare, builtIn);

        SavedList(card, saved);
    }

    /// <summary>Fills a card, from a share of its height upward, with a picker's list and its button.</summary>
    public static void LevelList(SceneObject card, string heading, float bottom, LevelPicker picker)
    {
        var section = Section(card, heading, bottom, 1, out var rows);
        picker.m_LevelsPanelTransform = rows.Transform;
        // The button starts inactive and nothing in this class turns it on; the picker holds the
        // reference.
        picker.m_LoadLevelButton = section.Child("LoadLevel", 76, 34).Pinned(1, 1, -Padding, -12).Inactive();
        picker.m_LoadLevelButton.TextButton("Open", picker.LoadLevel, isMain: true);
        // Row sets the size through the object's Rectangle, hence hasRectangle.
        picker.m_EnterLevelButtonTemplate =
            new Template<Button>("Level", row => Row(row, 0).Pressable<Button>(), hasRectangle: true);
    }

    private static void SavedList(SceneObject card, SavedLevelList saved)
    {
        var section = Section(card, "Saved levels", 0, SavedShare, out saved.m_Rows);
        // Sits at the height where the rows begin, in the place of the first one.
        saved.m_EmptyNote = section.Box("Empty", Padding + 2, HeadingHeight, 240, 20).Caption("Nothing saved yet");
        // The spare 66 is the button's width of 62 plus its offset of 4 from the right edge, which
        // keeps a long label from running under it.
        saved.m_RowTemplate = new Template<Image>(
            "SavedLevel",
            row => Row(row, 66).Child("OpenSaved", 62, 28).Pinned(1, 0.5f, -4).TextButton("Open"),
            hasRectangle: true);
    }

    /// <summary>
    /// The bottom and top are shares of the card's height, from 0 to 1, counted from below.
    /// </summary>
    private static SceneObject Section(SceneObject card, string heading, float bottom, float top, out RowList rows)
    {
        var section = card.Child(heading, 0, 0).Stretched(new Vector2(0, bottom), new Vector2(1, top));
        section.Box("Heading", Padding + 2, 12, 160, 34).Text(heading, size: 17, bold: true);

        // The image is invisible but takes the pointer, so that the empty parts of the list can be
        // dragged and scrolled too. The mask cuts off rows outside the view.
        var view = section.Inset("Scroll", Padding, HeadingHeight, Padding, Padding)
            .Image(null, Color.Clear, PlateOrder, takesPointer: true).With<ClipMask>();
        var content = AcrossTop(view.Child("Rows", 0, 0)).With(out rows, list => list.m_RowHeight = RowHeight);
        var scroll = view.AddComponent<ScrollView>();
        scroll.Content = content.Rectangle;
        scroll.IsClamped = true;
        // One wheel step moves by two whole rows, 72 units.
        scroll.WheelStep = 2 * RowHeight;
        section.Inset("Track", top: HeadingHeight, right: Padding - 5, bottom: Padding).Child("Thumb", 3, 0)
            .Image(Art("plate"), Muted.WithAlpha(0.6f), PlateOrder).With<ScrollThumb>(thumb => thumb.m_View = scroll);
        return section;
    }

    /// <param name="spare">The width that the label leaves free at the right.</param>
    private static SceneObject Row(SceneObject row, float spare)
    {
        AcrossTop(row).Image(Art("row"), Color.Black, PlateOrder, takesPointer: true);
        // One unit less than the row pitch, which leaves a thin gap between rows. The width of 0
        // adds nothing to the stretch across the parent.
        row.Rectangle.SizeDelta = new Vector2(0, RowHeight - 1);
        row.Inset("Label", left: 12, right: 8 + spare).Text("").With<LabelEllipsis>();
        return row;
    }

    /// <summary>
    /// Anchors a part along its parent's top edge, so that it takes the parent's width and its own
    /// height.
    /// </summary>
    private static SceneObject AcrossTop(SceneObject part) => part.Pinned(0.5f, 1).Stretched(Vector2.UnitY, Vector2.One);
}
