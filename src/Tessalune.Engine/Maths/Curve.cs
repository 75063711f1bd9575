namespace Varnel.Engine;

/// <summary>
/// A function drawn through points given in order of x. It is flat beyond its ends, and 0 when it has no points.
/// </summary>
public sealed class Curve
{
    private readonly (float X, float Y)[] m_Points;
    private readonly Ease m_Ease;

    private Curve((float X, float Y)[] points, Ease ease) => (m_Points, m_Ease) = (points, ease);

    public static Curve Linear(params (float X, float Y)[] points) => new(points, Ease.Linear);

    /// <summary>A curve that is level at each of its points.</summary>
    public static Curve Smooth(params (float X, float Y)[] points) => new(points, Ease.InOutSine);

    public float Evaluate(float x)
    {
        if (m_Points.Length == 0)
        {
            return 0;
        }

        var from = m_Points[0];
        if (x <= from.X)
        {
            return from.Y;
        }

        foreach (var to in m_Points)
        {
            if (x < to.X)
            {
                return float.Lerp(from.Y, to.Y, m_Ease.Evaluate((x - from.X) / (to.X - from.X)));
            }

            from = to;
        }

        return from.Y;
    }
}
