/*
 * Keeps the started routines and resumes those that are due, by time or at the end of the frame,
 * which is also when stopped ones are dropped.
 */
namespace Varnel.Engine;

/// <summary>Resumes routines in the order in which they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> m_Routines = [];
    private readonly List<Routine> m_Due = [];

    public int Count => m_Routines.Count(routine => routine.IsRunning);

    public void Start(Routine routine)
    {
        // Added before its first step runs, so that routines started within that step come after
        // it.
        m_Routines.Add(routine);
        routine.Resume();
    }

    public void ResumeTimed(FrameClock clock) => Resume(clock, static (routine, clock) => routine.IsDue(clock));

    public void ResumeEndOfFrame()
    {
        Resume(0, static (routine, _) => routine.AwaitsEndOfFrame);
        m_Routines.RemoveAll(static routine => !routine.IsRunning);
    }

    private void Resume<T>(T state, Func<Routine, T, bool> isDue)
    {
        // Collected first, because a resumed routine may start others and so change m_Routines.
        foreach (var routine in m_Routines)
        {
            if (isDue(routine, state))
            {
                m_Due.Add(routine);
            }
        }

        m_Due.ForEach(static routine => routine.Resume());
        m_Due.Clear();
    }
}
