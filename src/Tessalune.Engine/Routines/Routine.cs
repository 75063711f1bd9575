/*
 * Runs an iterator step by step: Resume advances it and stores the yielded Wait as the state that
 * decides when the next step is due.
 */
namespace Varnel.Engine;

/// <summary>The handle of a routine started by <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> m_Steps;
    private double m_DueTime;
    private int m_YieldFrame;

    internal Routine(IEnumerator<Wait> steps) => m_Steps = steps;

    public bool IsRunning { get; private set; } = true;

    internal bool AwaitsEndOfFrame { get; private set; }

    public void Stop() => IsRunning = false;

    /// <summary>
    /// The strict frame test holds back even a zero wait: yielded in frame 7, it is due from frame
    /// 8.
    /// </summary>
    internal bool IsDue(FrameClock clock) => !AwaitsEndOfFrame && clock.Frame > m_YieldFrame && clock.Game >= m_DueTime;

    internal void Resume()
    {
        try
        {
            // A routine can be stopped after it was collected as due, so its code must not run
            // then.
            if (!IsRunning || !m_Steps.MoveNext())
            {
                Stop();
                return;
            }
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
            return;
        }

        var clock = Runtime.Current.Clock;
        AwaitsEndOfFrame = m_Steps.Current.IsEndOfFrame;
        m_YieldFrame = clock.Frame;
        m_DueTime = clock.Game + m_Steps.Current.Duration;
    }
}
