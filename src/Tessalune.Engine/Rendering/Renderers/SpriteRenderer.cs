namespace Varnel.Engine;

/// <summary>Draws a sprite at its own size around the object's origin. A negative scale mirrors it.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    internal override Texture? Texture => Sprite?.Texture;

    private protected override Bounds LocalBounds => Bounds.Of(Sprite?.Bounds ?? default);

    private protected override void AddGeometry(DrawList list) => list.AddQuad(Sprite!.Bounds, Sprite.Uv, Sprite.Frame);
}
