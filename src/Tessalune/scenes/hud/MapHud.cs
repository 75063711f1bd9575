/*
 * Builds the world map's panel: quit at the top right, the creator at the top left and a gamepad
 * reminder at the bottom left.
 */
using Varnel.Tessalune.Level.Biomes;
using Varnel.Tessalune.UI;
using Varnel.Tessalune.UI.Biome;
using Varnel.Tessalune.UI.View;
using Varnel.Tessalune.UI.WorldUI;
using static Varnel.Tessalune.Stage.HudLayout;

namespace Varnel.Tessalune.Stage;

/// <summary>The controls on the world map.</summary>
internal static class MapHud
{
    public static void Build(SceneParts scene)
    {
        var content = scene.Panel("MapHud").With<BiomeWorldHUD>(out var hud).Content();
        _ = new HexButton(content.Corner(Right, Top), "Quit", "quit", () => UIManager.Instance.GoToView(EView.QuitGameView));
        // The component is added to the place first, because the button below takes its
        // OpenCreator method as the click action.
        var creatorPlace = content.Corner(Left, Top).With(out OpenCreatorBiomeButton creator);
        _ = new HexButton(creatorPlace, "OpenCreator", "creator", creator.OpenCreator);
        hud.m_HearthSpriteRend = content.Corner(Left, Bottom).PadReminder("heart", "west").With<HeartIcon>();
    }
}
