namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Shows which of its totem's three levels a button is.</summary>
public sealed class ChooseLevelAdditionalIcon : LevelButtonDecorator
{
    internal List<Sprite> m_ValueSprites = [];

    protected override void OnStatusChanged(MapButtonStatus status)
    {
        Renderer.Enabled = !IsLocked;
        Renderer.Sprite = m_ValueSprites[Owner.LevelId % Totem.LevelCount];
    }
}
