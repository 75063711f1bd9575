namespace Varnel.Tessalune.UI.WorldUI;

/// <summary>
/// Keeps the HUD's own camera on a view of fixed width, so that its controls hold still while the other cameras
/// move, zoom and take turns.
/// </summary>
public sealed class HudCamera : Component
{
    /// <summary>From the camera to the plane in which the panels lie.</summary>
    public const float Distance = 20;

    public const float ViewWidth = 19.2f;

    private Camera Own => field ??= Require<Camera>();

    protected override void OnLateUpdate()
    {
        Own.ViewportRect = Game.Instance.Camera.CameraRef.ViewportRect;
        var viewHeight = ViewWidth * Own.PixelHeight / Own.PixelWidth;
        Own.FieldOfView = float.RadiansToDegrees(2 * MathF.Atan(viewHeight / 2 / Distance));
    }
}
