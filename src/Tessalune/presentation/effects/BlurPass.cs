namespace Varnel.Tessalune.Effects;

/// <summary>A camera that redraws another's picture, through its image's shader, into a small texture of its own.</summary>
public sealed class BlurPass : Component
{
    /// <summary>In pixels. Fixed, so that the blur looks the same, and costs the same, in a window of any size.</summary>
    private const float ShortSide = 120;

    internal Camera m_Source = null!;
    internal Image m_Image = null!;

    /// <summary>The axis along which the shader blurs, if it does.</summary>
    internal Vector2 m_Direction;

    private Camera Camera => field ??= Require<Camera>();

    protected override void OnLateUpdate()
    {
        Camera.Enabled = m_Source.IsRunning;
        var shape = m_Source.PixelRect.Size;
        var size = Vector2.Round(shape * ShortSide / Math.Min(shape.X, shape.Y));
        if (Camera.TargetTexture is null || Camera.PixelRect.Size != size)
        {
            Camera.TargetTexture?.Release();
            Camera.TargetTexture = new RenderTexture((int)size.X, (int)size.Y);
            var across = (Vector2.One - m_Direction) / size / 4;
            m_Image.Properties.SetVector("_Step", new Vector4(m_Direction / size, across.X, across.Y));
        }
    }
}
