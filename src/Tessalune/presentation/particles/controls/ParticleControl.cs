namespace Varnel.Tessalune.Particles;

/// <summary>Changes every live particle of the <see cref="ParticleBase"/> on its object, once a frame.</summary>
public abstract class ParticleControl : Component
{
    private ParticleBase m_ParticleBase = null!;

    protected ParticleInstances Store => m_ParticleBase.EmbeddedIn;

    protected abstract void Apply(int index, float deltaTime);

    protected override void OnStart()
    {
        m_ParticleBase = Require<ParticleBase>();
        m_ParticleBase.UpdateLifecycleEvent += Apply;
    }
}
