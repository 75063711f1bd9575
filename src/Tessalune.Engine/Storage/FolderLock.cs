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
/// <param name="Notice">What the log should say of it; null when all went as it should.</param>
public sealed record FolderLock(FolderLockState State, IDisposable? Hold, string? Notice) : IDisposable
{
    public void Dispose() => Hold?.Dispose();
}
