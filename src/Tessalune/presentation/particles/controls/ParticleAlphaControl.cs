namespace Varnel.Tessalune.Particles;

/// <summary>Fades particles along a curve over their life.</summary>
public sealed class ParticleAlphaControl : ParticleControl
{
    internal Curve m_AlphaCurve = Curve.Linear((0, 0), (1, 1));

    protected override void Apply(int index, float deltaTime) =>
        Store.Alpha[index] = m_AlphaCurve.Evaluate(Store.GetLifecycleProgress(index));
}
