namespace Varnel.Tessalune.Particles;

/// <summary>One area's particles, as an array for each attribute, with the live ones first.</summary>
public sealed class ParticleInstances(int capacity, Renderer boundsProvider)
{
    public const int MaxLiveParticles = 480;

    public float[] TimeToLive { get; } = new float[capacity];
    public float[] Lifetime { get; } = new float[capacity];
    public float[] ScreenScale { get; } = new float[capacity];
    public float[] Alpha { get; } = new float[capacity];
    public Vector4[] Color { get; } = new Vector4[capacity];

    /// <summary>Measured from the lowest corner of the emission box, so that the particles scroll with it.</summary>
    public Vector3[] WorldPositionFromBounds { get; } = new Vector3[capacity];

    public Vector3[] BaseSpeedVector { get; } = new Vector3[capacity];
    public float[] BaseSpeedMagnitude { get; } = new float[capacity];
    public Matrix4x4[] BoundsToWorldMatrix { get; } = [.. Enumerable.Repeat(Matrix4x4.Identity, capacity)];

    public int LiveParticlesCount { get; set; }
    public Renderer InstancingBoundsProvider { get; } = boundsProvider;

    /// <summary>How fast the particles age; 1 is real time.</summary>
    public float LifetimeUpdateScale { get; set; } = 1;

    public bool IsInFrustum { get; set; } = true;

    public float MaxSquaredDistanceFromCenter { get; private set; }
    public int MaxGenerated { get; private set; }

    /// <summary>0 at birth, 1 at the end of life.</summary>
    public float GetLifecycleProgress(int index) => Math.Clamp(1 - (TimeToLive[index] / Lifetime[index]), 0, 1);

    /// <summary>A full store gives its last slot again.</summary>
    public int GetIndexForNewParticle()
    {
        LiveParticlesCount = Math.Min(LiveParticlesCount + 1, capacity);
        return LiveParticlesCount - 1;
    }

    internal void Move(int from, int to)
    {
        TimeToLive[to] = TimeToLive[from];
        Lifetime[to] = Lifetime[from];
        ScreenScale[to] = ScreenScale[from];
        Alpha[to] = Alpha[from];
        Color[to] = Color[from];
        WorldPositionFromBounds[to] = WorldPositionFromBounds[from];
        BaseSpeedVector[to] = BaseSpeedVector[from];
        BaseSpeedMagnitude[to] = BaseSpeedMagnitude[from];
    }

    internal void GatherStatistics()
    {
        var center = InstancingBoundsProvider.WorldBounds.Extents;
        MaxGenerated = Math.Max(MaxGenerated, LiveParticlesCount);
        foreach (var position in WorldPositionFromBounds.AsSpan(0, LiveParticlesCount))
        {
            MaxSquaredDistanceFromCenter = Math.Max(MaxSquaredDistanceFromCenter, Vector3.DistanceSquared(position, center));
        }
    }
}
