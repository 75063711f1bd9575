namespace Varnel.Tessalune.Opening;

/// <summary>Lets a tile settle into its place as its picture fades in, and lift off again as it fades out.</summary>
public sealed class ScaleWithAlpha : Component
{
    internal float m_HiddenScale = 0.8f;

    private Renderer Picture => field ??= Require<Renderer>();

    protected override void OnLateUpdate() => Transform.LocalScale = new Vector3(float.Lerp(m_HiddenScale, 1, Picture.Alpha));
}
