namespace Varnel.Tessalune;

/// <summary>A step made of steps, completed when all of them are. Each is registered by its owner, not by the list.</summary>
public sealed class TaskList(List<TaskItem> items) : TaskItem
{
    public List<TaskItem> TaskItems { get; } = items;

    public override bool IsCompleted => TaskItems.TrueForAll(item => item.IsCompleted);

    public override void Register()
    {
        base.Register();
        foreach (var item in TaskItems)
        {
            item.Completed += OnItemCompleted;
        }
    }

    public override void Reset()
    {
        base.Reset();
        TaskItems.ForEach(item => item.Reset());
    }

    public override void DoWork(TimeOfFrame tof, params object[] args)
    {
        base.DoWork(tof, args);
        if (TryBegin())
        {
            TaskItems.ForEach(item => item.DoWork(tof, args));
        }
    }

    // A chain of instant steps unwinds through every step's completion; only the first to find the list done reports it.
    private void OnItemCompleted(TimeOfFrame tof, object[] args)
    {
        if (IsCompleted && Status != TaskStatus.Completed)
        {
            ReportCompleted(tof, args);
        }
    }
}
