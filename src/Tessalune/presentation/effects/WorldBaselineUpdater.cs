namespace Varnel.Tessalune.Effects;

/// <summary>Rides on the scrolling map: tells shaders where the map is, and the particles how far it has just moved.</summary>
public sealed class WorldBaselineUpdater : Component
{
    private Vector3? m_PositionLastFrame;

    public List<Material> ShadersToUpdate { get; } = [];

    public Vector3 BaselinePosition => Transform.Position;

    /// <summary>In world units, not per second.</summary>
    public Vector3 MoveVectorFromLastFrame { get; private set; }

    public float MoveVectorFromLastFrameMagnitude { get; private set; }

    protected override void OnLateUpdate()
    {
        var position = BaselinePosition;
        foreach (var material in ShadersToUpdate)
        {
            material.Properties.SetVector("_WorldBaseline", new Vector4(position, 0));
        }

        MoveVectorFromLastFrame = position - (m_PositionLastFrame ?? position);
        MoveVectorFromLastFrameMagnitude = MoveVectorFromLastFrame.Length();
        m_PositionLastFrame = position;
    }
}
