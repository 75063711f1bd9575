/*
 * Builds three HUD panels: for play, for the pencil-mark menu and for the tutorial. Each panel
 * gets a component that holds its actions, and the HexButtons placed in the corners call that
 * component's methods. Undo is the exception: it talks to the PlaygroundView, which is looked up
 * at the time of the press because it does not exist yet during building.
 */
using Varnel.Tessalune.UI;
using Varnel.Tessalune.UI.View;
using Varnel.Tessalune.UI.WorldUI;
using Varnel.Tessalune.Utilities;
using static Varnel.Tessalune.Stage.HudLayout;

namespace Varnel.Tessalune.Stage;

/// <summary>The controls around a board: in play, with the pencil-mark menu open, and in the tutorial.</summary>
internal static class BoardHuds
{
    public static void Build(SceneParts scene)
    {
        BuildPlay(scene);
        BuildPencil(scene);
        BuildTutorial(scene);
    }

    private static void BuildPlay(SceneParts scene)
    {
        var content = scene.Panel("BoardHud").With<PlaygroundWorldHUD>(out var hud).Content();
        var pause = new HexButton(content.Corner(Right, Top), "Pause", "pause", hud.PauseGame).WithPadHint("start");
        // The badge at 150 degrees sits up and to the left, about (-0.52, 0.3) from the centre,
        // which points it into the screen from this corner.
        var undo = new HexButton(content.Corner(Right, Bottom), "Undo", "undo").WithPadHint("left-shoulder", 150);
        pause.Icon.SceneObject.With<UIIconColor>();
        undo.Icon.SceneObject.With<UIIconColor>();

        var holdRing = undo.Face.SceneObject.Child("HoldRing").Sprite(Assets.Sprite("hud/ring"), HudOrders.Icon)
            .With<UISpriteHoldColor>().Inactive();
        // Undo acts on press and release instead of on a click: the press starts it and the
        // release calls StopUndo. The ring shows for as long as the button is held, so both
        // handlers must stay paired.
        undo.Button.Pressed += () =>
        {
            holdRing.SetActive(true);
            BoardScreen().UndoMove();
        };
        undo.Button.Released += () =>
        {
            holdRing.SetActive(false);
            BoardScreen().StopUndo();
        };

        // AdditionalLevelsOnly goes on the reminder, which lies inside the child that GamepadOnly
        // controls, so the two conditions act on separate objects.
        content.Corner(Left, Bottom).PadReminder("creator", "right-shoulder").With<AdditionalLevelsOnly>();

        if (scene.Options.DebugMode)
        {
            // It takes four quick taps, so that a slip does not spoil a play test.
            var place = content.Corner(Left, Top).With<UIDebugNavigation>()
                .With<UIPlatformDependencies>(only => only.m_VisibleOnPlatforms = EPlatformType.Editor | EPlatformType.Mobile);
            // No onClick is passed, so a single click completes nothing; the action hangs on
            // HiddenButton.
            new HexButton(place, "Solve", "solve").Root
                .With<HiddenButton>(button => button.OnClickEvent.AddListener(hud.CompletePlayground));
        }

        // The screens are built after the HUD.
        PlaygroundView BoardScreen() => scene.Screens.GetComponentInChildren<PlaygroundView>(includeInactive: true)!;
    }

    private static void BuildPencil(SceneParts scene)
    {
        var content = scene.Panel("PencilHud").With<ContextMenuHUD>(out var hud).Content();
        new HexButton(content.Corner(Left, Bottom), "ClearMarks", "clear", hud.ClearAllUncertain).WithPadHint("west", 30);
        new HexButton(content.Corner(Right, Bottom), "ApplyMarks", "apply", hud.ApplyUncertain).WithPadHint("east", 150);
    }

    private static void BuildTutorial(SceneParts scene)
    {
        var panel = scene.Panel("TutorialHud").With<TutorialWorldHUD>(out var hud);
        new HexButton(panel.Content().Corner(Right, Top), "SkipTutorial", "skip", hud.SkipTutorial).WithPadHint("start");
        // The finger is built from the panel itself, not from the Content that holds the skip
        // button.
        hud.m_TutorialFinger = TutorialBuilder.Finger(panel);
    }
}
