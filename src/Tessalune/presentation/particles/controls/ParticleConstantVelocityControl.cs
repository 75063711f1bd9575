namespace Varnel.Tessalune.Particles;

/// <summary>Moves particles in a straight line, at the velocity they were born with.</summary>
public sealed class ParticleConstantVelocityControl : ParticleControl
{
    protected override void Apply(int index, float deltaTime) =>
        Store.WorldPositionFromBounds[index] += Store.BaseSpeedVector[index] * deltaTime;
}
