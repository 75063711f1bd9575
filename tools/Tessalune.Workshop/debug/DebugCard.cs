/*
 * Builds an overlay of a small bar and a drawer that the bar's Tools button opens and closes.
 * Build lays both out once, with the map tools and the board tools in the same place in the
 * drawer. From then on the ViewChanged handler decides which of the two shows, fits the drawer's
 * height to it and hides the whole sheet in the creator.
 */
using Varnel.Tessalune.Controls;
using Varnel.Tessalune.PlaygroundService;
using Varnel.Tessalune.UI;
using Varnel.Tessalune.UI.View;
using Varnel.Tessalune.Utilities;
using static Varnel.Tessalune.Stage.CreatorWidgets;
using static Varnel.Tessalune.Workshop.WorkshopWidgets;

namespace Varnel.Tessalune.Workshop;

/// <summary>
/// The frame rate and the screen's size at the left edge, and under them a drawer of tools for the open screen.
/// </summary>
internal static class DebugCard
{
    /// <summary>Below the HUD's corner button.</summary>
    private const float Top = 134;
    private const float Width = 272;
    private const float Inner = Width - (2 * Padding);
    private const float BarHeight = 54;
    private const float ToolsTop = 56;

    /// <summary>
    /// Shown as text only: an entry here describes a key and does not bind it.
    /// </summary>
    private static readonly (string Keys, string Effect)[] s_MapKeys =
    [
        ("Ctrl+U", "unlock every level"),
        ("I", "jump to the map's start"),
        ("O", "travel the whole map"),
        ("Ctrl+T", "play the title again"),
    ];

    public static void Build(SceneParts scene)
    {
        var root = scene.Screens.Fill("DebugCard").With<Canvas>(canvas => canvas.SortingOrder = DrawOrders.Overlay - 10)
            .With<ProjectDebugObject>().With<UIDebugNavigation>().With(out LevelsListPanel levels);
        // Off at first to match the check box below, which switches it from then on.
        var rumble = root.AddComponent<InputRumbleTest>(test => test.Enabled = false);
        var sheet = root.Fill("Sheet");

        // The height of 0 is a start value; the ViewChanged handler sets it from the tools it
        // chooses.
        var drawer = sheet.Box("Drawer", Margin, Top + BarHeight + 4, Width, 0).Card();
        drawer.Box("RumbleTest", Padding, 12, Inner, 34)
            .CheckBox("Rumble while Pause is held", isOn: false, isOn => rumble.Enabled = isOn);
        var mapTools = BuildMapTools(drawer);
        var boardTools = BuildBoardTools(drawer, levels);

        var bar = sheet.Box("Bar", Margin, Top, 226, BarHeight).Card();
        bar.Box("FrameRate", Padding, 10, 90, 18).Text("FPS: ", bold: true).With<FPSCounter>();
        bar.Box("ScreenSize", Padding, 28, 90, 16).Caption("").With<DebugScreenDimensions>();
        // The drawer is toggled first, so the levels list is told the state it has just entered.
        var opener = bar.Box("Tools", 150, 10, 66, 34).TextButton("Tools", () =>
        {
            drawer.SetActive(!drawer.ActiveSelf);
            levels.OnVisibleChanged(drawer.ActiveSelf);
        });
        drawer.Inactive();

        // An upright screen is worked with a thumb, so there the button takes presses over the bar's whole height.
        opener.SceneObject.Child("ThumbRoom", 66, BarHeight).Image(null, Color.Clear, takesPointer: true).With<UIButtonScaller>();

        UIManager.Instance.ViewChanged += view =>
        {
            // The creator has its own cards here. The list does not switch screens, so it is offered on the board's alone.
            sheet.SetActive(view?.ViewType != EView.Creator);
            boardTools.SetActive(view?.ViewType == EView.Playground);
            // The map tools are the fallback: they are chosen for each view but the playground,
            // and also when the view is null.
            mapTools.SetActive(!boardTools.ActiveSelf);
            var tools = boardTools.ActiveSelf ? boardTools : mapTools;
            // For the board's tools this comes to 56 + 380 = 436.
            drawer.Rectangle.SizeDelta = new Vector2(Width, ToolsTop + tools.Rectangle.SizeDelta.Y);
        };
    }

    private static SceneObject BuildMapTools(SceneObject drawer)
    {
        const float line = 26;
        // One row for the caption and one for each of the four keys: 5 * 26 = 130, plus Padding.
        var tools = drawer.Box("MapTools", 0, ToolsTop, Width, ((s_MapKeys.Length + 1) * line) + Padding);
        tools.Box("Caption", Padding + 4, 0, Inner, line).Caption("Keys on the map");
        foreach (var (index, (keys, effect)) in s_MapKeys.Index())
        {
            var row = tools.Box(keys, Padding + 4, (index + 1) * line, Inner, line).Text(keys, Palette.Gold, bold: true);
            row.Inset("Effect", left: 62).Text(effect);
        }

        return tools;
    }

    private static SceneObject BuildBoardTools(SceneObject drawer, LevelsListPanel levels)
    {
        var tools = drawer.Box("BoardTools", 0, ToolsTop, Width, 380);
        // Starts from the builder's depth, cut to a whole number. A move goes to both the view and
        // the orientation controller, which must exist by then; the slider is offered only while
        // the playground is the open view.
        tools.Box("Depth", Padding, 0, Inner, SliderHeight).NumberSlider("Board depth", -6, 12, (int)BoardBuilder.Depth, depth =>
        {
            Scenes.FindComponent<PlaygroundView>()!.UpdatePlaygroundPosition(depth);
            Scenes.FindComponent<PlaygroundOrientationController>()!.SetZPosition(depth);
        });

        CreatorLevelsPanel.LevelList(tools.Inset("Levels", top: SliderHeight), "Levels", 0, levels);
        // Fixes the camera to the arrangement before snapping to it, and relies on there being a
        // current arrangement at the click.
        levels.m_LoadLevelButton.Require<Button>().Clicked += () =>
        {
            var game = Game.Instance;
            game.Camera.FixCameraToCurrentArrangement(game.Playground.CurrentArrangement!);
            game.Camera.SnapMainCameraToBiomeCamera();
        };
        return tools;
    }
}
