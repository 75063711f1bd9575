/*
 * Each update derives a scroll offset from the running time and passes it to the shader with the
 * texel size, read once at start, and the corner and size of the part.
 */
namespace Varnel.Tessalune.Effects;

/// <summary>Scrolls a repeating picture that is only a part of its texture.</summary>
public sealed class WrappedTextureController : Component
{
    private const float SpeedScale = 0.05f;

    private Renderer m_Renderer = null!;
    private Vector2 m_CachedTexelSize = new(1f / 4096);

    public Vector2 MoveSpeed { get; internal set; }
    public Vector2 StartUV { get; internal set; }
    public Vector2 EndUV { get; internal set; } = Vector2.One;

    protected override void OnStart()
    {
        m_Renderer = Require<Renderer>();
        // Without a main texture, the texel size of a 4096 texture stays in place.
        m_CachedTexelSize = m_Renderer.Material.MainTexture?.TexelSize ?? m_CachedTexelSize;
    }

    protected override void OnUpdate()
    {
        var offset = MoveSpeed * Time.RealTime * SpeedScale;
        var size = EndUV - StartUV;
        // Only the fraction is sent: speed 1 at 30 seconds gives 1.5, so 0.5.
        m_Renderer.Properties.SetVector("_TexelSizeAndMoveSpeed", new Vector4(m_CachedTexelSize, offset.X % 1, offset.Y % 1));
        m_Renderer.Properties.SetVector("_WrappedTexCoords", new Vector4(StartUV, size.X, size.Y));
    }
}
