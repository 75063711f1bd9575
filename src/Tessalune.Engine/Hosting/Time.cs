namespace Varnel.Engine;

/// <summary>The frame's clocks, in seconds.</summary>
public static class Time
{
    /// <summary>The game time that this frame advances by. A stall counts as one short step.</summary>
    public static float DeltaTime => Runtime.Current.Clock.Delta;

    /// <summary>Real time since the start, stalls included.</summary>
    public static float RealTime => (float)Runtime.Current.Clock.Real;

    /// <summary>1 in the first frame.</summary>
    public static int FrameCount => Runtime.Current.Clock.Frame;

    public static DateTime UtcNow => Runtime.Current.Host.UtcNow;
    public static DateTime LocalNow => Runtime.Current.Host.LocalNow;
}

internal sealed class FrameClock
{
    private const double LongestStep = 0.1;

    public float Delta { get; private set; }
    public double Game { get; private set; }
    public double Real { get; private set; }
    public int Frame { get; private set; }

    public void Advance(double seconds)
    {
        var step = Math.Min(seconds, LongestStep);
        Delta = (float)step;
        Game += step;
        Real += seconds;
        Frame++;
    }
}
