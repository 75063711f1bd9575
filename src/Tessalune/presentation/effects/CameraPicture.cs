namespace Varnel.Tessalune.Effects;

/// <summary>Shows a camera's target texture in the image on its object, also after the texture has been replaced.</summary>
public sealed class CameraPicture : Component
{
    internal Camera m_Source = null!;

    private Image Image => field ??= Require<Image>();

    protected override void OnLateUpdate()
    {
        if (m_Source.TargetTexture is { } texture && Image.Sprite?.Texture != texture)
        {
            Image.Sprite = Sprite.Of(texture);
        }
    }
}
