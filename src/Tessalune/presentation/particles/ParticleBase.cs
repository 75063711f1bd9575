/*
 * Keeps the store that ParticleArea assigns to EmbeddedIn up to date and draws it.
 * ReinitializeAsNew fills the slot of a newborn. In each late update in view, UpdateAllParticles
 * ages the live slots, raises UpdateLifecycleEvent so that the controls can change position, alpha
 * or remaining life, and packs the survivors at the front. Drawing has to follow that pass, as it
 * takes the first LiveParticlesCount slots, either in one instanced call or in one call for each
 * particle.
 */
namespace Varnel.Tessalune.Particles;

/// <summary>Ages and draws the particles of an area. The controls on its object move and fade them.</summary>
public sealed class ParticleBase : Component
{
    private const string ScaleValue = "_ScaleInScreen";
    private const string AlphaValue = "_Alpha";
    private const string ColorValue = "_Color";

    private bool m_UseInstancing;

    public event Action<int>? ReinitializeAsNewInvoked;

    /// <summary>Raised with the index of each live particle and the time step.</summary>
    public event Action<int, float>? UpdateLifecycleEvent;

    public Mesh Mesh { get; internal set; } = Mesh.Quad;
    public Material Material { get; internal set; } = null!;
    public int SortingOrder { get; internal set; }
    public float LifetimeDuration { get; internal set; } = 3;
    public float LifetimeRandomization { get; internal set; } = 0.5f;
    public float Scale { get; internal set; } = 1;
    public float ScaleRandomization { get; internal set; } = 0.1f;
    public PropertyBlock MaterialProperties { get; } = new();
    public ParticleInstances EmbeddedIn { get; set; } = null!;

    /// <summary>
    /// Either velocity control adds to the position, so a second one beside it would move each
    /// particle twice.
    /// </summary>
    public void MakeSureSpeedControllerIsPresent()
    {
        if (GetComponent<ParticleVelocityControl>() is null && GetComponent<ParticleConstantVelocityControl>() is null)
        {
            SceneObject.AddComponent<ParticleConstantVelocityControl>();
        }
    }

    public void ReinitializeAsNew(
        int index, float scaleModifier, Color color, Vector3 speedVector, Vector3 worldPositionFromBounds, bool useInstancing)
    {
        var store = EmbeddedIn;
        // One flag serves the whole area, so the latest birth decides how all its particles are
        // drawn.
        m_UseInstancing = useInstancing;
        store.ScreenScale[index] = Around(Scale, ScaleRandomization) * scaleModifier;
        // Both get the same random value, so that life progress starts at 0; with the defaults it
        // lies between 2.5 and 3.5.
        store.TimeToLive[index] = store.Lifetime[index] = Around(LifetimeDuration, LifetimeRandomization);
        store.Alpha[index] = 1;
        store.Color[index] = color.ToVector();
        store.BaseSpeedVector[index] = speedVector;
        store.BaseSpeedMagnitude[index] = speedVector.Length();
        store.WorldPositionFromBounds[index] = worldPositionFromBounds;
        ReinitializeAsNewInvoked?.Invoke(index);
    }

    /// <summary>Ages every particle and closes the gaps that the dead leave, keeping the order of the rest.</summary>
    public void UpdateAllParticles(float deltaTime)
    {
        var store = EmbeddedIn;
        var survivors = 0;
        for (var i = 0; i < store.LiveParticlesCount; i++)
        {
            // The scale affects only this ageing; the controls get the unscaled step, so particles
            // can move while they do not age.
            store.TimeToLive[i] -= store.LifetimeUpdateScale * deltaTime;
            if (store.TimeToLive[i] < 0)
            {
                continue;
            }

            UpdateLifecycle(i, deltaTime);

            // A control may end the life too, as the scroll does, and a particle past its end is not drawn.
            if (store.TimeToLive[i] < 0)
            {
                continue;
            }

            if (i != survivors)
            {
                // The target is always below i, so only slots already dealt with are overwritten.
                // If 1 and 3 of five particles die, 2 moves to 1, 4 moves to 2, and the count
                // becomes 3.
                store.Move(i, survivors);
            }

            survivors++;
        }

        store.LiveParticlesCount = survivors;
    }

    public void UpdateLifecycle(int index, float deltaTime) => UpdateLifecycleEvent?.Invoke(index, deltaTime);

    internal static float Around(float mean, float spread) => Chance.Range(mean - spread, mean + spread);

    protected override void OnLateUpdate()
    {
        // The pattern also fails on a null store, so nothing happens until an area has assigned
        // one.
        if (EmbeddedIn is not { IsInFrustum: true } store)
        {
            return;
        }

        UpdateAllParticles(Time.DeltaTime);
        var matrices = store.BoundsToWorldMatrix.AsSpan(0, store.LiveParticlesCount);
        var corner = store.InstancingBoundsProvider.WorldBounds.Min;
        for (var i = 0; i < matrices.Length; i++)
        {
            // Move does not copy the matrices: they differ only in their translation, which is
            // rewritten here for each live slot.
            matrices[i].Translation = store.WorldPositionFromBounds[i] + corner;
        }

        if (m_UseInstancing)
        {
            DrawTogether(matrices);
        }
        else
        {
            DrawOneByOne(matrices);
        }
    }

    private void DrawTogether(ReadOnlySpan<Matrix4x4> matrices)
    {
        // The arrays go in at the store's full capacity while the matrices cover just the live
        // slots, so an index must mean the same particle in both.
        MaterialProperties.SetFloatArray(ScaleValue, EmbeddedIn.ScreenScale);
        MaterialProperties.SetFloatArray(AlphaValue, EmbeddedIn.Alpha);
        MaterialProperties.SetVectorArray(ColorValue, EmbeddedIn.Color);
        Graphics.DrawMeshInstanced(Mesh, Material, matrices, MaterialProperties, SceneObject.Layer, SortingOrder);
    }

    private void DrawOneByOne(ReadOnlySpan<Matrix4x4> matrices)
    {
        for (var i = 0; i < matrices.Length; i++)
        {
            MaterialProperties.SetFloat(ScaleValue, EmbeddedIn.ScreenScale[i]);
            MaterialProperties.SetFloat(AlphaValue, EmbeddedIn.Alpha[i]);
            MaterialProperties.SetVector(ColorValue, EmbeddedIn.Color[i]);
            Graphics.DrawMesh(Mesh, Material, matrices[i], MaterialProperties, SceneObject.Layer, SortingOrder);
        }
    }
}
