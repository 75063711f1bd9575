namespace Varnel.Tessalune;

/// <summary>Carries the phase of the frame and the chain's arguments, unchanged, from step to step.</summary>
public delegate void TaskItemDelegate(TimeOfFrame tof, object[] args);

/// <summary>A step of a chain that may span frames. It starts as soon as all its prerequisites are completed.</summary>
public class TaskItem
{
    public event TaskItemDelegate? Completed;

    public TaskStatus Status { get; set; }

    /// <summary>Fill before <see cref="Register()"/>.</summary>
    public List<TaskItem> Prerequisites { get; } = [];

    /// <summary>A step that is started when this one completes, before the listeners hear of it.</summary>
    public TaskItem? NextElement { get; set; }

    public virtual bool IsCompleted => Status == TaskStatus.Completed;

    public bool IsReady => Prerequisites.TrueForAll(prerequisite => prerequisite.IsCompleted);

    public virtual void Register()
    {
        foreach (var prerequisite in Prerequisites)
        {
            prerequisite.Completed += OnPrerequisiteCompleted;
        }

        Status = TaskStatus.Idle;
    }

    public virtual void Register(TaskItemDelegate action) => Register();

    /// <summary>Lets the step run again.</summary>
    public virtual void Reset() => Status = TaskStatus.Idle;

    public virtual void DoWork(TimeOfFrame tof, params object[] args)
    {
        if (Status == TaskStatus.Idle && IsReady)
        {
            Status = TaskStatus.Ready;
        }
    }

    public virtual void ReportCompleted(TimeOfFrame tof, params object[] args)
    {
        Status = TaskStatus.Completed;
        NextElement?.DoWork(tof, args);
        Completed?.Invoke(tof, args);
    }

    /// <summary>Moves a step that is ready into progress.</summary>
    protected bool TryBegin()
    {
        if (Status != TaskStatus.Ready)
        {
            return false;
        }

        Status = TaskStatus.InProgress;
        return true;
    }

    private void OnPrerequisiteCompleted(TimeOfFrame tof, object[] args)
    {
        if (IsReady)
        {
            Status = TaskStatus.Ready;
            DoWork(tof, args);
        }
    }
}
