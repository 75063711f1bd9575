/*
 * Copies its own values into the referenced level button, at start and whenever
 * PreviewSceneController.RebuildAll calls Rebuild. ChooseLevelRef must be set before then, as
 * Rebuild uses it unchecked.
 */
using Varnel.Tessalune.Config;
using Varnel.Tessalune.Level.Biomes;

namespace Varnel.Tessalune.Utilities.PreviewScene;

/// <summary>Shows a level button in the state that its own values give.</summary>
public sealed class ChooseLevelPreview : Component
{
    internal MapButtonStatus m_ButtonStatus;
    internal ChooseLevelButtonIcon m_ButtonIconStatus;

    public ChooseLevelButton ChooseLevelRef { get; set; } = null!;
    public LevelButtonLookData? Config { get; set; }
    public BiomeLookData BiomeSettings { get; set; } = null!;
    public string? VisibleName { get; set; }

    public void Rebuild()
    {
        var button = ChooseLevelRef;
        (button.Config, button.BiomeSettings, button.VisibleName) = (Config, BiomeSettings, VisibleName);
        // Runs after the look data and name are assigned, and before the two statuses, so the
        // chosen statuses are the last values written.
        button.Init();
        button.Status = m_ButtonStatus;
        button.IconStatus = m_ButtonIconStatus;
    }

    protected override void OnStart() => Rebuild();
}
