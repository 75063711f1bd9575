namespace Varnel.Tessalune;

/// <summary>A step that stays in progress until its action calls <see cref="TaskItem.ReportCompleted"/>.</summary>
public sealed class AsyncCallbackTaskItem : TaskItem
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
        }
    }
}
