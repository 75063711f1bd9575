/*
 * Starts compiling in the background, then returns the game's exit code.
 */
using Varnel.Desktop;
using Varnel.Tessalune.Stage;

Precompiler.Start(typeof(GameApp).Assembly, typeof(Runtime).Assembly);
return DesktopGame.Run("Tessalune", LoadingScene.Logo, () => GameApp.Start(new GameOptions()));
