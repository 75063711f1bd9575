using Varnel.Tessalune.Audio;
using Varnel.Tessalune.UI;
using Varnel.Tessalune.UI.View;

namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Short ways to the parts and services that the map's components keep asking for.</summary>
internal static class WorldMap
{
    public static BiomesManager Root => Game.Instance.Biomes;
    public static BiomeScroll Scroll => Root.BiomeScrollView;
    public static PathController Path => Root.PathController;
    public static SelectedLevelController Cursor => Root.SelectedLevelController;
    public static IntermediateController Panel => Root.Intermediate;
    public static ProgressController Progress => Game.Instance.LevelManager.Progress;

    public static bool IsPortrait => Game.Exists && Game.Instance.ScreenController.IsPortrait;
    public static bool IsJoyActive => Game.Exists && Game.Instance.ControllerDetection.IsJoyActive;

    /// <summary>A gamepad or the keys are in use, whose player needs the cursor's mark to see what a press opens.</summary>
    public static bool IsSteered => Game.Exists && Game.Instance.ControllerDetection.IsSelectObjectEnabled;
    public static bool IsFrozen => Game.Instance.FreezeInput > 0;
    public static bool IsScreenOpen => UIManager.Instance.CurrentView?.ViewType == EView.BiomeView;

    public static void Play(ESoundName sound) => Game.Instance.Audio.PlaySound(sound);
}
