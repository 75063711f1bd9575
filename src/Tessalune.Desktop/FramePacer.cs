using static SDL.SDL3;

namespace Varnel.Desktop;

/// <summary>Sleeps between frames wherever the display does not hold them back.</summary>
internal sealed class FramePacer
{
    private const double NanosecondsPerSecond = 1e9;
    private const int DefaultRate = 60;

    /// <summary>A driver may promise vertical sync and not keep to it, so a limit stays, just above the display's rate.</summary>
    private const double Headroom = 1.05;

    private double m_LastFrame = Now;
    private double m_Due;

    private static double Now => SDL_GetTicksNS() / NanosecondsPerSecond;

    /// <param name="targetRate">What the game asks for, if above 0.</param>
    /// <param name="displayRate">The rate of the vertical sync; 0 without one.</param>
    /// <returns>The seconds since the last frame.</returns>
    public double WaitForFrame(int targetRate, float displayRate)
    {
        var ownRate = displayRate > 0 ? displayRate * Headroom : DefaultRate;
        var period = 1 / (targetRate > 0 ? targetRate : ownRate);
        var early = m_Due - Now;
        if (early > 0)
        {
            SDL_DelayNS((ulong)(early * NanosecondsPerSecond));
        }

        // Counting from when the frame was due keeps the rate exact, but time lost in a stall is not made up.
        var now = Now;
        m_Due = Math.Max(m_Due, now - (period / 2)) + period;
        var elapsed = now - m_LastFrame;
        m_LastFrame = now;
        return elapsed;
    }
}
