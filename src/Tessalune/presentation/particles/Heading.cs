namespace Varnel.Tessalune.Particles;

/// <summary>Directions in the map's plane, as degrees counter-clockwise from straight up.</summary>
internal static class Heading
{
    public static Vector3 Toward(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector3(-sin, cos, 0);
    }

    public static float Of(Vector3 direction) => float.RadiansToDegrees(MathF.Atan2(-direction.X, direction.Y));
}
