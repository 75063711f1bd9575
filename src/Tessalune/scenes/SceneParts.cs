using Varnel.Tessalune.Level.Biomes;
using Varnel.Tessalune.UI.WorldUI;

namespace Varnel.Tessalune.Stage;

/// <summary>The frame of the main scene, on which the builders of its areas hang their objects.</summary>
internal sealed class SceneParts
{
    public required GameOptions Options { get; init; }
    public required Game Game { get; init; }
    public required Camera MainCamera { get; init; }
    public required Camera MapCamera { get; init; }
    public required Camera BlurCamera { get; init; }
    public required Camera HudCamera { get; init; }
    public required BiomesManager Map { get; init; }

    /// <summary>Scrolls with the map. One unit is one world unit, and y = 0 lies at the bottom limiter.</summary>
    public required SceneObject MapSpace { get; init; }

    public required Image BlurImage { get; init; }
    public required SceneObject HudRoot { get; init; }

    /// <summary>A canvas over the HUD camera's view, 720 units along its shorter side.</summary>
    public required SceneObject Screens { get; init; }

    public List<UIPanelController> Panels => HudRoot.Require<WorldUIController>().m_Panels;
}
