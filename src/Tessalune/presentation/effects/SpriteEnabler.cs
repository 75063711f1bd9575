namespace Varnel.Tessalune.Effects;

/// <summary>Keeps a sprite renderer switched off while it is fully transparent or has no sprite.</summary>
public sealed class SpriteEnabler : RendererEnabler<SpriteRenderer>
{
    protected override bool HasPicture(SpriteRenderer renderer) => base.HasPicture(renderer) && renderer.Sprite is not null;
}
