/*
 * Glides the sprite's opacity towards TargetAlpha or 0 when the owner's visibility changes.
 */
namespace Varnel.Tessalune.Level.Biomes.PathObjectsService.TotemButtonService;

/// <summary>Fades a sprite with its totem button's visibility.</summary>
public sealed class TotemButtonFadeSprite : TotemButtonDecorator
{
    internal bool m_AlphaProperty;

    /// <summary>
    /// A new value counts from the next fade; setting it starts none.
    /// </summary>
    public float TargetAlpha { get; set; } = 1;

    protected override void OnInit()
    {
        Owner.VisibleChanged += FadeTo;
        OnClear(() => Owner.VisibleChanged -= FadeTo);
        // Applies the visibility that already holds, without waiting for a change.
        FadeTo(Owner.IsVisible);
    }

    private void FadeTo(bool visible) => Glide(Renderer.TweenOpacity(m_AlphaProperty, visible ? TargetAlpha : 0, AnimationTime));
}
