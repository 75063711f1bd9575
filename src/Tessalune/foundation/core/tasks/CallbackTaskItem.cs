namespace Varnel.Tessalune;

/// <summary>A step that runs its action and completes within the same call.</summary>
public sealed class CallbackTaskItem : TaskItem
{
    private TaskItemDelegate? m_Action;

    public override void Register(TaskItemDelegate action)
    {
        base.Register(action);
        m_Action = action;
    }

    public override void DoWork(TimeOfFrame tof, params object[] args)
    {
        base.DoWork(tof, args);
        if (TryBegin())
        {
            m_Action?.Invoke(tof, args);
            ReportCompleted(tof, args);
        }
    }
}
