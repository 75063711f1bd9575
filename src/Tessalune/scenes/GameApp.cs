namespace Varnel.Tessalune.Stage;

/// <summary>The way into the game.</summary>
public static class GameApp
{
    /// <summary>Starts the game as a player's machine does: on the loading scene.</summary>
    public static void Start(GameOptions options)
    {
        InputBindings.Bind();
        Scenes.Register(LoadingScene.Name, LoadingScene.Build);
        Scenes.Register(MainScene.Name, () => MainScene.Build(options));
        Scenes.Load(LoadingScene.Name);
    }
}
