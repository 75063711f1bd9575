namespace Varnel.Tessalune.Particles;

/// <summary>Two colours between which a new particle's colour is picked.</summary>
public sealed record ParticleColorRange(Color FromColor, Color ToColor)
{
    public ParticleColorRange() : this(Color.White)
    {
    }

    public ParticleColorRange(Color color) : this(color, color)
    {
    }
}
