using Varnel.Tessalune.CameraService;
using Varnel.Tessalune.Level;
using Varnel.Tessalune.Stage.Check;

namespace Varnel.Tessalune.Stage;

/// <summary>The way into the game.</summary>
public static class GameApp
{
    /// <summary>Starts the game as a player's machine does: on the loading scene.</summary>
    public static void Start(GameOptions options) => Start(options, static _ => { });

    /// <param name="extend">Adds to the main scene before it wakes.</param>
    internal static void Start(GameOptions options, Action<SceneParts> extend)
    {
        Screen.Shapes = ScreenController.BoardShapes;
        Application.StreamingAssetsFolder = StreamingAssetsDownloader.FolderName;
        InputBindings.Bind();
        Scenes.Register(LoadingScene.Name, LoadingScene.Build);
        Scenes.Register(MainScene.Name, () =>
        {
            extend(MainScene.Build(options));
            if (options.DebugMode)
            {
                SceneCheck.Verify();
            }
        });
        Scenes.Load(LoadingScene.Name);
    }
}
