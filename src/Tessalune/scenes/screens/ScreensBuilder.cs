using Varnel.Tessalune.CameraService;
using Varnel.Tessalune.UI;
using Varnel.Tessalune.UI.View;

namespace Varnel.Tessalune.Stage;

/// <summary>The screen manager, its screens, and the overlay that carries the loading scene's colour into the game.</summary>
internal static class ScreensBuilder
{
    public static void Build(SceneParts scene)
    {
        scene.Screens.With<UIManager>(manager => manager.m_OverlayFadeDuration = 0.7f);
        scene.Screens.Fill(UIManager.OverlayName, margin: -2).Image(null, Palette.Night, DrawOrders.Overlay);
        scene.Game.Require<ScreenController>().m_AutorotateBlend = scene.Screens.Child("AutorotateCover", 0, 0)
            .Image(null, Palette.Night.WithAlpha(0), DrawOrders.Overlay).AddComponent<AutorotateBlend>();

        var opening = scene.View<OpeningView>(EView.Opening);
        opening.m_Title = TitleBuilder.Build(opening.SceneObject);
        opening.m_ShowTitleDelay = 2;

        // On a tall screen the title looks centred when it stands a little above the middle.
        opening.m_Title.SceneObject.With<ScreenAspectPositioner>(
            place => place.AspectToPosition = Curve.Linear((0.5f, 70), (1, 0)));

        CreditsBuilder.Build(scene.View<CreditsView>(EView.Credits));

        // What these show is in the world and on the HUD's panels.
        scene.View<BiomeView>(EView.BiomeView);
        scene.View<PlaygroundView>(EView.Playground);
        scene.View<IntermediateView>(EView.Intermediate);
        scene.View<QuitGameView>(EView.QuitGameView);
        scene.View<ChooseLevelView>(EView.ChooseLevel);
        scene.View<SettingsView>(EView.Settings);
    }

    /// <summary>Adds a screen whose rectangle fills the window, 720 units along its shorter side.</summary>
    public static T View<T>(this SceneParts scene, EView type)
        where T : BaseView, new() => scene.Screens.Fill(typeof(T).Name).AddComponent<T>(view => view.m_ViewType = type);
}
