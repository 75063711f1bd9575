namespace Varnel.Tessalune.View;

/// <summary>Shows a pencil mark as a hexagon whose halves carry the textures of its two values.</summary>
public sealed class FieldUncertainSprite : FieldDecorator
{
    internal Sprite? m_ShapeHexSprite;

    protected override void OnInit() => FollowMark(mark =>
    {
        Rend.Sprite = mark is null ? null : m_ShapeHexSprite;
        if (mark is not null)
        {
            Rend.Properties.SetTexture(FieldShaders.UncertainTexture1, TextureOf(mark.MinValue));
            Rend.Properties.SetTexture(FieldShaders.UncertainTexture2, TextureOf(mark.MaxValue));
        }
    });

    private static Sprite? TextureOf(int value) => Look.UncertainTextures.ElementAtOrDefault(value - 1);
}
