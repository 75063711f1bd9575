using Varnel.Desktop;
using Varnel.Tessalune;

return DesktopGame.Run("Tessalune", LoadingScene.Logo, GameScenes.Start);
