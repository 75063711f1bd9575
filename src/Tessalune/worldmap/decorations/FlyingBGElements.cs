namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Bobs a piece of the backdrop along its own up direction.</summary>
public sealed class FlyingBGElements : Component
{
    internal float m_Amplitude = 1;

    /// <summary>Seconds per radian: a larger value bobs more slowly.</summary>
    internal float m_Frequency = 1;

    private float m_CurrentProgress;
    private Vector3 m_StartLocalPosition;

    protected override void OnStart()
    {
        m_StartLocalPosition = Transform.LocalPosition;
        m_CurrentProgress = Chance.Value;
    }

    protected override void OnUpdate()
    {
        // Kept within one swing, or after some hours a frame's time would be lost in rounding.
        m_CurrentProgress = (m_CurrentProgress + Time.DeltaTime) % (MathF.Tau * m_Frequency);
        var lift = MathF.Sin(m_CurrentProgress / m_Frequency) * m_Amplitude;
        Transform.LocalPosition = m_StartLocalPosition + (Transform.Up * lift);
    }
}
