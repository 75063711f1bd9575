namespace Varnel.Tessalune.Particles;

/// <summary>The points at which an area's particles may be born, measured from the lowest corner of its box.</summary>
public sealed class ParticleAreaStorage : Component
{
    public Vector2[] PotentialParticlePoints { get; set; } = [];
}
