using Varnel.Tessalune.UI.View;

namespace Varnel.Tessalune.UI.Biome;

/// <summary>The map's control that opens the level creator.</summary>
public sealed class OpenCreatorBiomeButton : Component
{
    public void OpenCreator() => UIManager.Instance.GoToView(EView.Creator);

    protected override void OnStart() => Require<Canvas>().WorldCamera = Game.Instance.Biomes.CamRef;
}
