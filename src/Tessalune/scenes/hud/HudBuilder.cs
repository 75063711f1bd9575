using Varnel.Tessalune.UI.WorldUI;

namespace Varnel.Tessalune.Stage;

/// <summary>The HUD's camera and the panels of the board and the map.</summary>
internal static class HudBuilder
{
    public static void Build(SceneParts scene)
    {
        scene.HudCamera.SceneObject.With<HudCamera>();
        BoardHuds.Build(scene);
        PauseMenu.Build(scene);
        MapHud.Build(scene);
        QuitDialog.Build(scene);
    }
}
