namespace Varnel.Tessalune.Effects;

/// <summary>Feeds a shader a progress that runs up to 1 and starts again.</summary>
public sealed class TiledAnimation : Component
{
    internal float m_SpeedMultiplier = 1;

    private float m_Progress;

    private MeshRenderer Rend => field ??= Require<MeshRenderer>();

    protected override void OnUpdate()
    {
        m_Progress += Time.DeltaTime * m_SpeedMultiplier;
        while (m_Progress > 1)
        {
            m_Progress--;
        }

        Rend.Properties.SetFloat("_ProgressAnim", m_Progress);
    }
}
