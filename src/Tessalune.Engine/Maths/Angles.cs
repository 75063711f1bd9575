namespace Varnel.Engine;

/// <summary>Angles in degrees. A positive turn about z is counter-clockwise as a camera sees it.</summary>
public static class Angles
{
    public static Quaternion ToRotation(Vector3 euler)
    {
        var radians = Vector3.DegreesToRadians(euler);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>The shortest turn from one set of angles to another, axis by axis.</summary>
    public static Vector3 ShortestTurn(Vector3 from, Vector3 to)
    {
        var turn = to - from;
        return turn - (360 * Vector3.Round(turn / 360));
    }
}
