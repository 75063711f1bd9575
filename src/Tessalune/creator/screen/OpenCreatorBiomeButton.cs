using Varnel.Tessalune.UI.View;

namespace Varnel.Tessalune.UI.Biome;

/// <summary>The map's control that opens the level creator.</summary>
public sealed class OpenCreatorBiomeButton : Component
{
    /// <summary>Does nothing while the map is handing the picture over to a level, or taking it back.</summary>
    public void OpenCreator()
    {
        if (Game.Instance.Biomes is { BiomeScrollView.IsLocked: false, BlurRef.IsBusy: false })
        {
            UIManager.Instance.GoToView(EView.Creator);
        }
    }

    protected override void OnStart() => GetComponent<Canvas>()?.WorldCamera = Game.Instance.Biomes.CamRef;
}
