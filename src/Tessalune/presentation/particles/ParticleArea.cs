/*
 * Decides when and where an area's particles are born and how fast they age, while ParticleBase
 * ages, moves and draws them. OnStart instantiates the template and gives it a ParticleInstances
 * store that both components then share. Each OnLateUpdate first spends any simulated time left,
 * then tests visibility and passes the frame's scroll to UpdateForTime, which sets the ageing
 * scale and calls Emit for each birth. SimulateUpdates runs the same step in a loop and ages the
 * particles itself, because no frames pass meanwhile.
 */
using System.Diagnostics.CodeAnalysis;

namespace Varnel.Tessalune.Particles;

/// <summary>While in view, emits particles in the box of its mesh renderer: the more, the faster the map scrolls.</summary>
[SuppressMessage("Design", "CA1001", Justification = "The disable step disposes the visibility group.")]
public sealed class ParticleArea : Component
{
    private const float SimulationStep = 0.0333f;
    private const float TopSpeedFactor = 3;
    private const int LastWeakShaderLevel = 44;

    private ParticleInstances m_Instances = null!;
    private ParticleAreaStorage? m_Storage;
    private float m_ParticleFracFromLastFrame;
    private float m_TimeLeftToSimulate;
    private VisibilityGroup? m_LocalCullingGroup;
    private bool m_IsInFrustum;

    public Template<ParticleBase> ParticleTemplate1 { get; internal set; } = null!;

    /// <summary>May hold a <see cref="ParticleAreaStorage"/> with the points of birth.</summary>
    public SceneObject? StorageObject { get; internal set; }

    /// <summary>
    /// The store's arrays take this size in MakeStore; setting it later does not resize them.
    /// </summary>
    public int MaxParticles { get; internal set => field = Math.Min(value, ParticleInstances.MaxLiveParticles); } = 240;
    public float ParticlesPerSecond { get; internal set; } = 10;

    /// <summary>0 emits at the constant rate, 1 only while the map moves.</summary>
    public float MovementBasedPPS { get; internal set; } = 1;

    /// <summary>0 ages in real time, 1 only while the map moves.</summary>
    public float MovementBasedLife { get; internal set; } = 1;

    public float MovementPPSMulti { get; internal set; } = 5;
    public float InitialZOffset { get; internal set; } = -0.001f;
    public float ScaleModifier { get; internal set; } = 1;
    public float InitialSpeed { get; internal set; }
    public float InitialSpeedRand { get; internal set; }

    /// <summary>Seconds simulated before the first frame, so that the area does not start empty.</summary>
    public float SimulatedTime { get; internal set; }

    /// <summary>Degrees counter-clockwise from straight up.</summary>
    public float InitialAngle { get; internal set; }

    public float InitialAngleRand { get; internal set; }

    /// <summary>The visibility sphere's radius, in half-diagonals of the box.</summary>
    public float CullingRadius { get; internal set; } = 1;

    public bool PowerfulMobilesOnly { get; internal set; }
    public float MaxTopCamAngle { get; internal set; } = 90;
    public float MaxBottomCamAngle { get; internal set; } = 90;
    public IReadOnlyList<ParticleColorRange> ColorRanges { get; internal set; } = [new()];
    public ParticleBase BaseComponent { get; private set; } = null!;

    private static bool IsWeakDevice =>
        Graphics.Tier == 0 || !Graphics.SupportsInstancing || Graphics.ShaderLevel <= LastWeakShaderLevel;

    private MeshRenderer Box => field ??= Require<MeshRenderer>();

    public void SetPotentialParticlePoints(Vector2[] points)
    {
        // Looked up here as well, so that points can be set before OnStart has run. An empty array
        // makes Emit use the whole box.
        m_Storage ??= StorageObject?.GetComponent<ParticleAreaStorage>();
        if (m_Storage is null)
        {
            Log.Error($"\"{SceneObject.Name}\" lacks its area storage: add one to the object or give it as a separate template.");
            return;
        }

        m_Storage.PotentialParticlePoints = points;
    }

    /// <summary>Restarts a running area at full scroll speed, to find the capacity and culling radius it needs.</summary>
    public void SimulateLifeToOptimizeCulling(float timeToSimulate, out int maxParticlesGenerated, out float cullingRadius)
    {
        // A new store drops the live particles and starts the statistics at zero. BaseComponent
        // must exist by now, so OnStart has to have run.
        MakeStore();
        SimulateUpdates(timeToSimulate);
        maxParticlesGenerated = m_Instances.MaxGenerated;
        // Expressed in half-diagonals, as CullingRadius is: a particle 10 units from the centre of
        // a box whose half-diagonal is 5 gives 2.
        cullingRadius = MathF.Sqrt(m_Instances.MaxSquaredDistanceFromCenter) / Box.WorldBounds.Extents.Length();
    }

    protected override void OnEnable()
    {
        m_LocalCullingGroup = new VisibilityGroup { TargetCamera = Game.Instance.Biomes.CamRef };
        m_LocalCullingGroup.StateChanged += visible => m_IsInFrustum = visible;
    }

    protected override void OnDisable()
    {
        // The next group starts out of view and reports only changes.
        m_IsInFrustum = false;
        m_LocalCullingGroup?.Dispose();
    }

    protected override void OnStart()
    {
        // Returns before BaseComponent and the store are made, so both are still null on such a
        // device.
        if (PowerfulMobilesOnly && IsWeakDevice)
        {
            Enabled = false;
            return;
        }

        m_Storage = StorageObject?.GetComponent<ParticleAreaStorage>();
        m_TimeLeftToSimulate = SimulatedTime;
        BaseComponent = ParticleTemplate1.Instantiate(Transform);
        MakeStore();
        if (InitialSpeed != 0 || InitialSpeedRand != 0)
        {
            BaseComponent.MakeSureSpeedControllerIsPresent();
        }
    }

    protected override void OnLateUpdate()
    {
        SimulateUpdates(m_TimeLeftToSimulate);
        m_TimeLeftToSimulate = 0;

        var map = Game.Instance.Biomes;
        var box = Box.WorldBounds;
        m_LocalCullingGroup!.Center = box.Center;
        m_LocalCullingGroup.Radius = box.Extents.Length() * CullingRadius;

        // The map or its camera may have moved since the last frame was drawn, as a turn of the window moves both.
        m_LocalCullingGroup.Test();
        var visible = m_IsInFrustum && !IsSeenTooSteeply(box.Center - map.CamRef.Transform.Position);
        UpdateForTime(Time.DeltaTime, map.WorldBaselineUpdater.MoveVectorFromLastFrameMagnitude, visible);
    }

    /// <summary>
    /// Both references must name the same store, or particles would be born where nothing is drawn.
    /// </summary>
    private void MakeStore() => BaseComponent.EmbeddedIn = m_Instances = new ParticleInstances(MaxParticles, Box);

    private bool IsSeenTooSteeply(Vector3 fromCamera)
    {
        // The angle between the line to the box and the z axis: an offset of (0, -10, 10) gives 45
        // degrees. A box below the camera is held to MaxTopCamAngle, one above it to
        // MaxBottomCamAngle, and one level with it is never too steep.
        var angle = float.RadiansToDegrees(MathF.Atan2(fromCamera.AsVector2().Length(), fromCamera.Z));
        return (fromCamera.Y < 0 && angle > MaxTopCamAngle) || (fromCamera.Y > 0 && angle > MaxBottomCamAngle);
    }

    private void SimulateUpdates(float time)
    {
        // A rest shorter than one step is dropped: 1 s gives 30 steps, 0.03 s gives none.
        for (var steps = (int)(time / SimulationStep); steps > 0; steps--)
        {
            UpdateForTime(SimulationStep, TopSpeedFactor, isInFrustum: true);
            BaseComponent.UpdateAllParticles(SimulationStep);
            m_Instances.GatherStatistics();
        }
    }

    private void UpdateForTime(float deltaTime, float speedFactor, bool isInFrustum)
    {
        m_Instances.IsInFrustum = isInFrustum;
        if (!isInFrustum)
        {
            // With no ageing and no births the area is frozen; the fraction of a particle still
            // owed is kept until it is back in view.
            m_Instances.LifetimeUpdateScale = 0;
            return;
        }

        // The root makes a slow scroll count for more.
        var movement = Math.Min(speedFactor < 1 ? MathF.Sqrt(speedFactor) : speedFactor, TopSpeedFactor);
        // With MovementBasedLife at 1, a speed factor of 0.25 gives a movement of 0.5 and ageing
        // at about 0.71 of real time. At the cap of 3 it is about 1.73, and on a still map it is
        // 0.
        m_Instances.LifetimeUpdateScale = float.Lerp(1, MathF.Sqrt(movement), MovementBasedLife);

        // The fraction carries over so that low rates still emit: 10 per second in steps of 0.0333
        // s yields the first whole particle on the fourth step, with about 0.33 left.
        var due = m_ParticleFracFromLastFrame + (ParticlesPerSecond * deltaTime);
        var whole = MathF.Truncate(due);
        m_ParticleFracFromLastFrame = due - whole;

        // With the defaults, one whole particle at a movement of 3 asks for 15, but the cap of
        // half a second's constant rate plus one allows 6. The surplus is dropped, not carried
        // over.
        var wanted = (int)((whole * float.Lerp(1, movement * MovementPPSMulti, MovementBasedPPS)) + 0.5f);
        var cap = (int)((ParticlesPerSecond * 0.5f) + 1);
        for (var count = Math.Min(wanted, cap); count > 0 && m_Instances.LiveParticlesCount < MaxParticles; count--)
        {
            Emit();
        }
    }

    private void Emit()
    {
        var size = Box.WorldBounds.Size;
        var point = m_Storage?.PotentialParticlePoints is { Length: > 0 } points
            ? points[Chance.Index(points.Length)]
            : new Vector2(size.X * Chance.Value, size.Y * Chance.Value);
        // Measured from the box's lowest corner; ParticleBase adds that corner's world position
        // when it draws.
        var position = new Vector3(point, (size.Z * Chance.Value) + InitialZOffset);

        var share = Chance.Value;
        var range = ColorRanges[Chance.Index(ColorRanges.Count)];
        var color = Color.Lerp(range.ToColor, range.FromColor, share);

        var speed = ParticleBase.Around(InitialSpeed, InitialSpeedRand);
        var velocity = Heading.Toward(ParticleBase.Around(InitialAngle, InitialAngleRand)) * speed;

        var index = m_Instances.GetIndexForNewParticle();
        BaseComponent.ReinitializeAsNew(index, ScaleModifier, color, velocity, position, Graphics.SupportsInstancing);
    }
}
