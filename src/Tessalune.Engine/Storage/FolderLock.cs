namespace Varnel.Engine;

/// <summary>How a lock came out, as a data folder tells it and as its file calls tell it.</summary>
public enum LockState
{
    /// <summary>This process holds the folder until the lock is disposed.</summary>
    Held,

    /// <summary>Another process holds it.</summary>
    Taken,

    /// <summary>The file opened, but its file system can't lock at all; saves go on as without a lock.</summary>
    Unsupported,

    /// <summary>No lock could be had or made at the name, so this run saves nothing.</summary>
    Unavailable,

    /// <summary>The calls found something that is not a regular file at the name, so it can hold no lock.</summary>
    NotAFile,

    /// <summary>The calls found a regular file at the name that this user may not open.</summary>
    NoAccess,
}

/// <summary>A data folder's lock, as this process found it. Once it is disposed, the folder saves nothing more.</summary>
public sealed class FolderLock : IDisposable
{
    private readonly SavePermit m_Permit;

    internal FolderLock(LockState state, string? notice, SavePermit permit) => (State, Notice, m_Permit) = (state, notice, permit);

    /// <summary><see cref="LockState.Held"/>, <see cref="LockState.Taken"/>, <see cref="LockState.Unsupported"/> or <see cref="LockState.Unavailable"/>.</summary>
    public LockState State { get; }

    /// <summary>What the log should say of it; null when all went as it should.</summary>
    public string? Notice { get; }

    /// <summary>The file that holds the lock now; the folder takes a new one when its lock file was replaced under it.</summary>
    internal OpenFile? Hold => m_Permit.HeldFile;

    public void Dispose() => m_Permit.GiveUp();
}
