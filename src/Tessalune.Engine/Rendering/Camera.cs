namespace Varnel.Engine;

public enum ClearFlags
{
    SolidColor,

    /// <summary>Keeps the picture of earlier cameras and draws in front of it.</summary>
    DepthOnly,
}

/// <summary>A perspective view along its object's z axis.</summary>
public sealed class Camera : Component
{
    internal const float NearDistance = 0.1f;
    internal const float FarDistance = 1000;

    /// <summary>The vertical angle, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>Cameras draw from the lowest order to the highest. Set it while building.</summary>
    public int Order { get; set; }

    /// <summary>Bit n lets the camera see layer n.</summary>
    public int CullingMask { get; set; } = -1;

    public ClearFlags ClearFlags { get; set; }
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>The share of the screen, or of the target texture, that the camera fills.</summary>
    public Rect ViewportRect { get; set; } = Rect.Unit;

    /// <summary>Drawn into instead of the screen. Such a camera takes no pointer input.</summary>
    public RenderTexture? TargetTexture { get; set; }

    public int PixelWidth => (int)PixelRect.Width;
    public int PixelHeight => (int)PixelRect.Height;

    public Rect PixelRect
    {
        get
        {
            var size = TargetTexture is { } target ? new Vector2(target.Width, target.Height) : Runtime.Current.Screen.Area.Size;
            var filled = Vector2.Max(Vector2.Round(ViewportRect.Size * size), Vector2.One);
            return new Rect(Vector2.Round(ViewportRect.Min * size), filled);
        }
    }

    /// <summary>From the world to a space in which the camera stands at the origin and looks along +z.</summary>
    internal Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation));

    private Quaternion Rotation => Angles.ToRotation(Transform.EulerAngles);

    /// <summary>The width and height in view at a distance.</summary>
    public Vector2 ViewSizeAt(float distance)
    {
        var pixels = PixelRect;
        var height = 2 * distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);
        return new Vector2(height * pixels.Width / pixels.Height, height);
    }

    public bool Sees(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>x and y run from 0 to 1 across the view; z is the distance from the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 point)
    {
        var across = (point.AsVector2() - new Vector2(0.5f)) * ViewSizeAt(point.Z);
        return Transform.Position + Vector3.Transform(new Vector3(across, point.Z), Rotation);
    }

    public Vector3 WorldToViewportPoint(Vector3 point)
    {
        var seen = Vector3.Transform(point, View);
        return new Vector3((seen.AsVector2() / ViewSizeAt(seen.Z)) + new Vector2(0.5f), seen.Z);
    }

    /// <summary>x and y are pixels of the screen; z is the distance from the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 point) =>
        ViewportToWorldPoint(new Vector3(PixelRect.ShareOf(point.AsVector2()), point.Z));

    public Vector2 WorldToScreenPoint(Vector3 point) => PixelRect.PointAt(WorldToViewportPoint(point).AsVector2());

    public Ray ScreenPointToRay(Vector2 point) =>
        new(Transform.Position, Vector3.Normalize(ScreenToWorldPoint(new Vector3(point, 1)) - Transform.Position));
}
