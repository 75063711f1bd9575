using Varnel.Tessalune.Level.Biomes;
using Varnel.Tessalune.Utilities.PreviewScene;

namespace Varnel.Tessalune.Workshop;

/// <summary>Rebuilds the previews under its object in a biome's look, with that biome behind them.</summary>
internal sealed class LookSwitcher : Component
{
    public static readonly EBiomeType[] Biomes =
        [EBiomeType.Water, EBiomeType.Jungle, EBiomeType.Desert, EBiomeType.Sky, EBiomeType.Final];

    /// <summary>A calm stretch of each biome.</summary>
    private static readonly float[] s_ViewHeights = [20, 54, 88, 124, 146];

    internal WorkbenchView m_View = null!;

    // The previews build themselves as they start, and would undo what is added to them here.
    public LookSwitcher() => StepOrder = 1;

    public event Action<EBiomeType>? Showing;

    /// <summary>The previews have new models: the time to add states that they have no value for.</summary>
    public event Action? Shown;

    public void Show(EBiomeType biome)
    {
        var look = Settings.Instance.Biome.CurrentBiomeSettings = BiomeLooks.Of(biome);
        GetComponentsInChildren<ChooseLevelPreview>().ForEach(preview => preview.BiomeSettings = look);
        m_View.Height = s_ViewHeights[Array.IndexOf(Biomes, biome)];
        Showing?.Invoke(biome);
        PreviewSceneController.Instance.RebuildAll();
        Shown?.Invoke();
    }

    protected override void OnStart() => Show(Biomes[0]);
}
