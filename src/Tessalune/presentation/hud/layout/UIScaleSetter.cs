namespace Varnel.Tessalune.UI.WorldUI;

/// <summary>In a view of fixed width, enlarges its object in portrait so that a turn of the screen does not shrink it.</summary>
public sealed class UIScaleSetter : Component
{
    /// <summary>A further factor in portrait.</summary>
    internal float m_PortraitZoom = 1;

    private Vector3 m_BaseLocalScale;

    protected override void OnStart() => m_BaseLocalScale = Transform.LocalScale;

    // Late, so that an object shown during this frame is already drawn at its size.
    protected override void OnLateUpdate()
    {
        var resolution = Game.Instance.ScreenController.ResolutionController.CurrentResolution;
        var zoom = resolution.AspectRatio > 1 ? 1 : resolution.AspectRatioInverted * m_PortraitZoom;
        Transform.LocalScale = m_BaseLocalScale * zoom;
    }
}
