/*
 * Keeps the action given to Register and runs it in DoWork once TryBegin agrees; CompletesAtOnce
 * decides whether DoWork then reports completion.
 */
namespace Varnel.Tessalune;

/// <summary>A step whose work is the action that it was registered with.</summary>
public abstract class ActionTaskItem : TaskItem
{
    private TaskItemDelegate? m_Action;

    private protected abstract bool CompletesAtOnce { get; }

    public override void Register(TaskItemDelegate action)
    {
        base.Register(action);
        m_Action = action;
    }

    public override void DoWork(TimeOfFrame tof, params object[] args)
    {
        base.DoWork(tof, args);
        if (!TryBegin())
        {
            return;
        }

        // With no action registered this does nothing, yet a step that completes at once still
        // reports completion.
        m_Action?.Invoke(tof, args);
        if (CompletesAtOnce)
        {
            ReportCompleted(tof, args);
        }
    }
}
