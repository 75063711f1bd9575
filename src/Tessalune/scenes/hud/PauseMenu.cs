/*
 * Builds the pause menu as a diamond of four hexagonal tiles around the screen's middle, over a
 * dark shade. Each tile calls a method of MenuPauseWorldHUD, and the local Tile function places,
 * scales and colours it.
 */
using Varnel.Tessalune.UI.WorldUI;

namespace Varnel.Tessalune.Stage;

/// <summary>Four tiles in the biome's glazes, each on the side on which its gamepad button lies.</summary>
internal static class PauseMenu
{
    private const float TileWidth = 2.05f;
    private const float Pitch = 2.3f;
    /// <summary>
    /// 0.866 is the sine of 60 degrees. Tiles at (1.15, 0) and (0, 1.99) are thus 2.3 apart, one
    /// Pitch, like the two in the middle row.
    /// </summary>
    private const float RowHeight = Pitch * 0.866f;

    public static void Build(SceneParts scene)
    {
        var content = scene.Panel("PauseMenu").With<MenuPauseWorldHUD>(out var hud).Content();
        var centre = hud.m_DefaultContent = content.Centre().With<UIPanelScaller>();
        centre.Child("Shade").Scaled(10).Sprite(Assets.Sprite("hud/shade"), HudOrders.Backdrop, Palette.Night.WithAlpha(0.5f));

        // The hint follows Tile because its size depends on the button's scale. Values 1, 2, 3, 2
        // keep touching neighbours in different glazes.
        Tile(new(centre, "Resume", "play", hud.ResumeGame), Pitch / 2, 0, value: 1).WithPadHint("east", 0);
        Tile(new(centre, "Restart", "restart", hud.RestartLevel), 0, RowHeight, value: 2).WithPadHint("north", 90);
        Tile(new(centre, "Leave", "leave", hud.CloseIncompletePlayground), -Pitch / 2, 0, value: 3).WithPadHint("west", 180);
        Tile(new(centre, "MusicSwitch", "music-on", hud.ChangeMuteSound), 0, -RowHeight, value: 2).WithPadHint("south", 270)
            .Icon.SceneObject.With<UIMuteButton>(icon =>
            {
                icon.m_MusicOnIcon = Assets.Sprite("hud/icon/music-on");
                icon.m_MusicOffIcon = Assets.Sprite("hud/icon/music-off");
            });

        HexButton Tile(HexButton button, float x, float y, int value)
        {
            button.At(x, y, TileWidth).AsTile().Face.SceneObject.With<UIFieldValueColor>(color => color.m_Value = value);
            return button;
        }
    }
}
