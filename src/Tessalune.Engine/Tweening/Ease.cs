namespace Varnel.Engine;

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutSine,
    OutCirc,
    InOutCirc,
    InBack,
    OutBack,
    InOutBack,
    OutBounce,
}

public static class Eases
{
    private const float Overshoot = 1.70158f;

    /// <summary>How far a movement has come when the share <paramref name="t"/> of its time has passed.</summary>
    public static float Evaluate(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => Mirrored(Ease.InQuad, t),
        Ease.InOutSine => (1 - float.CosPi(t)) / 2,
        Ease.OutCirc => MathF.Sqrt(t * (2 - t)),
        Ease.InOutCirc => Joined(Ease.OutCirc, t),
        Ease.InBack => t * t * (((Overshoot + 1) * t) - Overshoot),
        Ease.OutBack => Mirrored(Ease.InBack, t),
        Ease.InOutBack => Joined(Ease.OutBack, t),
        Ease.OutBounce => Bounce(t * 2.75f),
        _ => t,
    };

    private static float Mirrored(Ease ease, float t) => 1 - ease.Evaluate(1 - t);

    private static float Joined(Ease easeOut, float t) =>
        t < 0.5f ? Mirrored(easeOut, 2 * t) / 2 : (1 + easeOut.Evaluate((2 * t) - 1)) / 2;

    // A fall and three hops, each a parabola half as long as the one before.
    private static float Bounce(float x)
    {
        var (apex, reach) = x < 1 ? (0, 1) : x < 2 ? (1.5f, 0.5f) : x < 2.5f ? (2.25f, 0.25f) : (2.625f, 0.125f);
        return 1 + ((x - apex) * (x - apex)) - (reach * reach);
    }
}
