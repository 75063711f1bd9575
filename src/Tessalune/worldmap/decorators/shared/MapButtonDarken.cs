/*
 * Tweens the sprite between the button's field colour and a darker one. A change of selection
 * passes its new value, while a change of controller feeds the current selection through the same
 * handler.
 */
using Varnel.Tessalune.Config;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Darkens a button while the cursor of a gamepad or the keys is on it.</summary>
public sealed class MapButtonDarken : MapButtonDecorator<MapButton>
{
    internal float m_DarkenColorValue = 0.8f;
    internal float m_SelectFieldFadeDuration = 0.3f;
    internal float m_ColorBlendWeight = 0.5f;
    internal Color m_DarkenColorBlend = Color.Black;

    /// <summary>
    /// By default the colour goes halfway to black and the brightness drops to 0.8 of its value;
    /// the blend weight acts on the colour alone.
    /// </summary>
    private ColorBrightness Dark => new(
        Color.Lerp(Config.FieldColor.Color, m_DarkenColorBlend, m_ColorBlendWeight),
        Config.FieldColor.Brightness * m_DarkenColorValue);

    protected override void OnInit()
    {
        Renderer.SetTint(Config.FieldColor);
        FollowController(ValidateEnabled);
    }

    protected override void OnSelectedChanged(bool selected) => TweenTo(selected && WorldMap.IsSteered);

    private void ValidateEnabled() => OnSelectedChanged(Owner.IsSelected);

    private void TweenTo(bool dark) =>
        Animate().Append(Renderer.TweenTint(dark ? Dark : Config.FieldColor, m_SelectFieldFadeDuration));
}
