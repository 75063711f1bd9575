/*
 * Attaches a ChooseLevelPreview to a button's own object and returns it, so that PreviewPage can
 * change its configuration later.
 */
using Varnel.Tessalune.Level.Biomes;
using Varnel.Tessalune.Utilities.PreviewScene;

namespace Varnel.Tessalune.Workshop;

/// <summary>Puts the game's level buttons on show without a path to run them.</summary>
internal static class Specimens
{
    /// <summary>
    /// BiomeSettings starts as the button's own and lasts until LookSwitcher.Show replaces it.
    /// </summary>
    public static ChooseLevelPreview Previewed(
        this ChooseLevelButton button, MapButtonStatus status, ChooseLevelButtonIcon icon = ChooseLevelButtonIcon.Default) =>
        button.SceneObject.AddComponent<ChooseLevelPreview>(preview =>
        {
            (preview.ChooseLevelRef, preview.Config, preview.BiomeSettings) = (button, button.Config, button.BiomeSettings);
            (preview.m_ButtonStatus, preview.m_ButtonIconStatus) = (status, icon);
        });
}
