using Varnel.Tessalune.View;

namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Tints a sprite with the button's field colour, once.</summary>
public sealed class MapButtonColor : MapButtonDecorator<MapButton>
{
    protected override void OnInit() => Renderer.SetTint(Config.FieldColor);
}
