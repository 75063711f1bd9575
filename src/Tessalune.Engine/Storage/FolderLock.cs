namespace Varnel.Engine;

public enum FolderLockState
{
    /// <summary>This process holds the folder until the lock is disposed.</summary>
    Held,

    /// <summary>Another process holds it.</summary>
    Taken,

    /// <summary>The folder's file system can't lock at all; saves go on as without a lock.</summary>
    Unsupported,

    /// <summary>No lock could be had or made at the name, so this run saves nothing.</summary>
    Unavailable,
}

/// <summary>A data folder's lock, as this process found it.</summary>
public sealed class FolderLock : IDisposable
{
    internal FolderLock(FolderLockState state, OpenFile? hold, string? notice) => (State, Hold, Notice) = (state, hold, notice);

    public FolderLockState State { get; }

    /// <summary>What the log should say of it; null when all went as it should.</summary>
    public string? Notice { get; }

    /// <summary>The file that holds the lock; the folder takes a new one when its lock file was replaced under it.</summary>
    internal OpenFile? Hold { get; set; }

    public void Dispose()
    {
        Hold?.Dispose();
        Hold = null;
    }
}
