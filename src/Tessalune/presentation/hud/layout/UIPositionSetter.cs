using Varnel.Tessalune.CameraService;

namespace Varnel.Tessalune.UI.WorldUI;

/// <summary>In a view of fixed width, keeps its object at the share of the height that it has at 16:9.</summary>
public sealed class UIPositionSetter : Component
{
    internal Vector2 m_BaseAspectRatio = new(16, 9);

    private float m_BaseLocalPosX;
    private float m_BaseLocalPosY;

    protected override void OnStart()
    {
        m_BaseLocalPosX = Transform.LocalPosition.X;
        m_BaseLocalPosY = Transform.LocalPosition.Y;
        var resolutions = Game.Instance.ScreenController.ResolutionController;
        OnResolutionChanged(resolutions.CurrentResolution);
        resolutions.ResolutionChanged += OnResolutionChanged;
    }

    private void OnResolutionChanged(MyResolution resolution)
    {
        var y = m_BaseLocalPosY * (m_BaseAspectRatio.X / m_BaseAspectRatio.Y) * resolution.AspectRatioInverted;
        Transform.LocalPosition = new Vector3(m_BaseLocalPosX, y, 0);
    }
}
