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
        var creatorPlace = content.Corner(Left, Top).With(out OpenCreatorBiomeButton creator);
        _ = new HexButton(creatorPlace, "OpenCreator", "creator", creator.OpenCreator);

        // Tells a gamepad's player how to make the level under the cursor a favourite.
        var corner = content.Corner(Left, Bottom);
        var hint = corner.Child("FavouriteHint");
        corner.With<GamepadOnly>(only => only.m_Content = hint);
        var heart = hud.m_HearthSpriteRend = hint.Child("Heart").With<HeartIcon>();
        heart.Child("Face").Sprite(Assets.Sprite("hud/button"), HudOrders.Face);
        heart.Child("Icon").Sprite(Assets.Sprite("hud/icon/heart"), HudOrders.Icon, Palette.Cream);
        heart.Child("Badge").At(0.52f, 0.3f).Sprite(Assets.Sprite("hud/pad/west"), HudOrders.PadHint);
    }
}
