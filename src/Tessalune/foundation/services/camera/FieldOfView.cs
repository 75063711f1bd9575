namespace Varnel.Tessalune.CameraService;

/// <summary>Keeps a camera's horizontal extent on every shape of screen.</summary>
internal static class FieldOfView
{
    /// <summary>The vertical angle that shows as much across as the base angle does at the base aspect ratio.</summary>
    public static float For(MyResolution resolution, float baseAngle, float baseAspectRatio)
    {
        var halfWidth = MathF.Tan(float.DegreesToRadians(baseAngle) / 2) * baseAspectRatio;
        return float.RadiansToDegrees(2 * MathF.Atan(halfWidth / resolution.AspectRatio));
    }
}
