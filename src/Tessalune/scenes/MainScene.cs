/*
 * Assembles the main scene in two stages. BuildFrame first creates the game object, the cameras,
 * the map and the screens' canvas, and gathers them in a SceneParts. The area builders then take
 * that object and hang their own content on it; only the board's builder works without it. The
 * same SceneParts is returned, so that the caller can extend the scene.
 */
using Varnel.Tessalune.CameraService;
using Varnel.Tessalune.Stage.Scenery;
using Varnel.Tessalune.UI.WorldUI;

namespace Varnel.Tessalune.Stage;

/// <summary>The one scene that the whole game plays in.</summary>
internal static class MainScene
{
    public const string Name = UI.LoadingSceneController.MainSceneName;

    public static SceneParts Build(GameOptions options)
    {
        var scene = BuildFrame(options);
        CoreBuilder.Build(scene);
        PathBuilder.Build(scene);
        SceneryBuilder.Build(scene);
        BoardBuilder.Build();
        HudBuilder.Build(scene);
        ScreensBuilder.Build(scene);
        CreatorBuilder.Build(scene);
        return scene;
    }

    /// <summary>
    /// Cameras come first, since the map frame is made from the main camera and the screens' canvas
    /// from the HUD camera.
    /// </summary>
    private static SceneParts BuildFrame(GameOptions options)
    {
        new SceneObject("Game").With(out Game game).With<ScreenController>();
        game.DebugMode = options.DebugMode;
        game.UnlockAllLevels = options.UnlockAllLevels;
        game.CurrentLanguageVersion = options.Language;
        new SceneObject("EventSystem").With<EventSystem>();

        Cameras.BuildLimiter();
        var mainCamera = Cameras.BuildMain();
        var hudCamera = Cameras.BuildHud();
        var map = new MapFrame(mainCamera);
        var screens = Cameras.FittedCanvas("Screens", null, hudCamera, HudCamera.Distance).OnLayer(Layers.Hud);

        game.m_Biome = map.Root;
        // Invisible, yet it takes the pointer. Its order, 4000, is the highest in DrawOrders,
        // above the HUD, screens and overlay.
        game.m_BlockingInputImage = screens.Fill("InputBlocker")
            .Image(null, Color.Clear, DrawOrders.InputBlocker, takesPointer: true);
        return new SceneParts
        {
            Options = options,
            Game = game,
            MainCamera = mainCamera,
            MapCamera = map.Camera,
            BlurCamera = map.BlurCamera,
            HudCamera = hudCamera,
            Map = map.Root,
            MapSpace = map.Space,
            BlurImage = map.BlurImage,
            HudRoot = new SceneObject("Hud").OnLayer(Layers.Hud).With<WorldUIController>(),
            Screens = screens,
        };
    }
}
