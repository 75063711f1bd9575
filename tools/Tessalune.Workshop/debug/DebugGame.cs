using Varnel.Tessalune.Config;

namespace Varnel.Tessalune.Workshop;

/// <summary>The real game in debug mode, with every level open and the developer's card on top.</summary>
internal static class DebugGame
{
    public static void Start(ELanguageVersion language) => GameApp.Start(
        new GameOptions { DebugMode = true, UnlockAllLevels = true, SavesLevelsLocally = true, Language = language },
        scene =>
        {
            // Debug mode ignores the saved flag, and the tutorial would open at every start. Its button still plays it.
            scene.Game.TutorialCompleted = true;
            DebugCard.Build(scene);
        });
}
