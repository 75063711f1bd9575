namespace Varnel.Tessalune;

/// <summary>The life of a <see cref="TaskItem"/>, in order.</summary>
public enum TaskStatus
{
    NotRegistered = 0,
    Idle = 1,
    Ready = 2,
    InProgress = 3,
    Completed = 4,
}
