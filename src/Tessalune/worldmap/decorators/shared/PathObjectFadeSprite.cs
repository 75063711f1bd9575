namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Fades a sprite with the path, through its colour or its shader's "_Alpha".</summary>
public sealed class PathObjectFadeSprite : PathObjectFade
{
    internal bool m_AlphaProperty;

    public float TargetAlpha { get; set; } = 1;

    protected override Tween Fade(bool visible) =>
        Renderer.TweenOpacity(m_AlphaProperty, visible ? TargetAlpha : 0, AnimationTime);
}
