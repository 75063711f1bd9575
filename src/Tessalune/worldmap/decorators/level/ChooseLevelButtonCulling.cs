namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Switches a button's first child, its picture, off while the button is far outside the map's view.</summary>
public sealed class ChooseLevelButtonCulling : Component
{
    /// <summary>In screen heights.</summary>
    internal float m_CullingMargin = 0.5f;

    private Camera? m_CullingCamera;
    private SceneObject m_ControlledObject = null!;

    protected override void OnStart()
    {
        m_CullingCamera = Game.Exists ? WorldMap.Root.CamRef : null;
        m_ControlledObject = Transform.Children[0].SceneObject;
    }

    protected override void OnUpdate()
    {
        if (m_CullingCamera is null)
        {
            return;
        }

        var y = m_CullingCamera.WorldToViewportPoint(Transform.Position).Y;
        var visible = y >= -m_CullingMargin && y <= 1 + m_CullingMargin;
        if (visible != m_ControlledObject.ActiveSelf)
        {
            m_ControlledObject.SetActive(visible);
        }
    }
}
