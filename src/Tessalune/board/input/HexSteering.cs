using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.PlaygroundService;

/// <summary>The geometry of steering over a hexagonal grid with a stick.</summary>
internal static class HexSteering
{
    private const int StepsAlongRow = 9;
    private const int StepsAcrossRows = 6;

    /// <summary>From 0 to 180 degrees; 90 when either vector is zero.</summary>
    public static float Angle(Vector2 a, Vector2 b) => a == Vector2.Zero || b == Vector2.Zero
        ? 90
        : float.RadiansToDegrees(MathF.Abs(MathF.Atan2(Vector2.Cross(a, b), Vector2.Dot(a, b))));

    /// <summary>A direction on the screen as the board sees it, with its rows along x, however it is turned.</summary>
    public static Vector2 OnBoard(Vector2 push)
    {
        var screen = Game.Instance.ScreenController;
        var turned = screen.IsPortrait ? new Vector2(push.Y, -push.X) : push;
        return screen.IsUpsideDown ? -turned : turned;
    }

    /// <summary>The adjacent cells that a push on the board may mean, the likeliest first.</summary>
    public static IEnumerable<ArrangementID> Neighbours(ArrangementID from, Vector2 push, float upDownThreshold, float slant)
    {
        var angle = Angle(Vector2.UnitX, push);
        var (right, left) = Slants(push);
        if (MathF.Abs(90 - angle) < upDownThreshold)
        {
            // Left from odd rows and right from even ones, which keeps to a straight vertical.
            var isOddRow = (from.Y & 1) != 0;
            yield return from.MoveTo(isOddRow ? left : right);
            yield return from.MoveTo(isOddRow ? right : left);
        }

        yield return from.MoveTo(
            angle < 30 + slant ? EHexDirection.Right
            : angle < 90 ? right
            : angle < 150 - slant ? left
            : EHexDirection.Left);
    }

    /// <summary>The cells along the row, or zigzagging across the rows, that a push on the board points to.</summary>
    public static IEnumerable<ArrangementID> Walk(ArrangementID from, Vector2 push)
    {
        if (MathF.Abs(push.X) > MathF.Abs(push.Y))
        {
            for (var step = 0; step < StepsAlongRow; step++)
            {
                from = from.MoveTo(push.X > 0 ? EHexDirection.Right : EHexDirection.Left);
                yield return from;
            }

            yield break;
        }

        var (right, left) = Slants(push);
        for (var step = 0; step < StepsAcrossRows; step += 2)
        {
            yield return from.MoveTo(right);
            yield return from.MoveTo(left);
            from = from.MoveTo(right).MoveTo(left);
            yield return from;
        }
    }

    private static (EHexDirection Right, EHexDirection Left) Slants(Vector2 push) =>
        push.Y > 0 ? (EHexDirection.RightUp, EHexDirection.LeftUp) : (EHexDirection.RightDown, EHexDirection.LeftDown);
}
