using Varnel.Desktop;
using Varnel.Tessalune.Stage;

return DesktopGame.Run("Tessalune", LoadingScene.Logo, () => GameApp.Start(new GameOptions()));
