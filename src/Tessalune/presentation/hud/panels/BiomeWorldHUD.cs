using Varnel.Tessalune.Level.Biomes;

namespace Varnel.Tessalune.UI.WorldUI;

/// <summary>The panel of the world map.</summary>
public sealed class BiomeWorldHUD : Component
{
    internal SceneObject m_HearthSpriteRend = null!;

    public void OnSelectedButtonChanged(MapButton? selectedButton) => m_HearthSpriteRend.SetActive(selectedButton is not null);

    // The map's screen stays open while a pressed button flies, and leaving it then would strand the level.
    protected override void OnStart() =>
        Game.Instance.Biomes.PathController.ChooseLevelButtonPressed += (_, _) => Require<UIPanelController>().Hide();
}
