namespace Varnel.Tessalune.CameraService;

/// <summary>Compares screen orientations.</summary>
public static class OrientationExtension
{
    /// <summary>One is a portrait and the other a landscape orientation.</summary>
    public static bool IsDirectionChanged(this ScreenOrientation a, ScreenOrientation b) =>
        AngleOf(a) is null ? a != b : ((int)a - 1) / 2 != ((int)b - 1) / 2;

    /// <summary>The degrees by which objects turn with the screen: 0, 90, -90 or 180.</summary>
    public static float CalculateRotation(this ScreenOrientation previous, ScreenOrientation current) =>
        (AngleOf(current) - AngleOf(previous)) switch
        {
            null => 0,
            -180 => 180,
            270 => -90,
            -270 => 90,
            var turn => turn.Value,
        };

    private static int? AngleOf(ScreenOrientation orientation) => orientation switch
    {
        ScreenOrientation.Portrait => 0,
        ScreenOrientation.LandscapeLeft => 90,
        ScreenOrientation.PortraitUpsideDown => 180,
        ScreenOrientation.LandscapeRight => 270,
        _ => null,
    };
}
