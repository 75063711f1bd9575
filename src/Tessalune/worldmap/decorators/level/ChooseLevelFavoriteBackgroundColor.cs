namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Gives the favourite mark's backing the colour of the button's border.</summary>
public sealed class ChooseLevelFavoriteBackgroundColor : LevelButtonDecorator
{
    protected override void OnStatusChanged(MapButtonStatus status) => Renderer.SetHue(StatusBorderColor);
}
