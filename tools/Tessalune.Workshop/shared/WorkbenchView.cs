namespace Varnel.Tessalune.Workshop;

/// <summary>Keeps the camera on its object over the map, and the canvas large enough, whatever the window's shape.</summary>
internal sealed class WorkbenchView : Component
{
    public static readonly Vector2 CanvasSize = new(1280, 720);

    /// <summary>In map units: wider than the game's view, which leaves room for a card beside the path.</summary>
    private const float ViewWidth = 24;

    internal Canvas m_Canvas = null!;

    /// <summary>The height on the map that is in the middle of the view, as far as the map's ends allow.</summary>
    public float Height { get; set; }

    public float UnitsPerPixel => ViewWidth / Eye.PixelWidth;

    private float ViewHeight => UnitsPerPixel * Eye.PixelHeight;

    private Camera Eye => field ??= Require<Camera>();

    protected override void OnLateUpdate()
    {
        var pixels = Eye.PixelRect.Size;
        var canvasUnitsPerPixel = CanvasSize / pixels;
        m_Canvas.ShortSide = Math.Min(pixels.X, pixels.Y) * Math.Max(canvasUnitsPerPixel.X, canvasUnitsPerPixel.Y);
        Eye.FieldOfView = float.RadiansToDegrees(2 * MathF.Atan(ViewHeight / 2 / MapFrame.Distance));

        var reach = Math.Min(ViewHeight, MapFrame.Height) / 2;
        Height = Math.Clamp(Height, reach, MapFrame.Height - reach);
        Transform.LocalPosition = Transform.LocalPosition with { Y = Height };
    }
}
