namespace Varnel.Tessalune;

/// <summary>The game's scenes by name, and the way in.</summary>
public static class GameScenes
{
    public const string Loading = "Loading";
    public const string Main = "Vorizezova3R";

    /// <summary>Starts the game as a player's machine does: on the loading scene.</summary>
    public static void Start()
    {
        Scenes.Register(Loading, LoadingScene.Build);
        Scenes.Register(Main, () => { });
        try
        {
            Assets.MountNow(LoadingScene.Archive);
            Scenes.Load(Loading);
        }
        catch (Exception error) when (error is InvalidDataException || error.IsFileError())
        {
            UI.LoadingSceneController.FailOn(LoadingScene.Archive, error);
        }
    }
}
