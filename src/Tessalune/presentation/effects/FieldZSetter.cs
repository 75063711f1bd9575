/*
 * Reduces the object's position at start to a fixed offset between 0 and 1 on both axes, and sends
 * it with BackgroundSize on every update, so that a new size takes effect while later movement
 * leaves the offset alone.
 */
namespace Varnel.Tessalune.Effects;

/// <summary>Gives each object its own part of a shared pattern, picked by where the object starts.</summary>
public sealed class FieldZSetter : Component
{
    private static readonly Vector3 s_UWeights = new(9.233278f, 1.483433f, 8.84383f);
    private static readonly Vector3 s_VWeights = new(7.483433f, 8.696543f, 3.19843f);

    private Renderer m_Renderer = null!;
    private Vector2 m_BackgroundUV;

    public Vector2 BackgroundSize { get; internal set; } = new(0.3f);

    protected override void OnStart()
    {
        m_Renderer = Require<Renderer>();
        m_BackgroundUV = new Vector2(Scatter(s_UWeights), Scatter(s_VWeights));
    }

    protected override void OnUpdate() =>
        m_Renderer.Properties.SetVector("_BackgroundOffset", new Vector4(m_BackgroundUV, BackgroundSize.X, BackgroundSize.Y));

    /// <summary>
    /// The absolute value comes first because a remainder keeps its sign: -12.3 gives 0.3, not
    /// -0.3.
    /// </summary>
    private float Scatter(Vector3 weights) => Math.Abs(Vector3.Dot(weights, Transform.Position)) % 1;
}
