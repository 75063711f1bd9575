using Varnel.Tessalune.View;

namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Fades a sprite with the path, through the alpha of its shader's "_Color".</summary>
public sealed class PathObjectFadeColorSprite : PathObjectFade
{
    private Color Tint
    {
        get => Renderer.Properties.GetColor(FieldShaders.Tint);
        set => Renderer.Properties.SetColor(FieldShaders.Tint, value);
    }

    protected override Tween Fade(bool visible) =>
        Tween.To(() => Tint.A, alpha => Tint = Tint.WithAlpha(alpha), visible ? 1 : 0, AnimationTime);
}
