namespace Varnel.Engine;

/// <summary>
/// Whether this run may change its data folder, shared by the folder and every folder within it: saves are on, watched
/// by the folder's lock where one was taken, until they are off, for a reason that lasts the rest of the run.
/// </summary>
internal sealed class SavePermit
{
    private FolderLock? m_Lock;

    /// <summary>Why saves are off for the rest of the run; null while they are on.</summary>
    public string? SavesOff { get; private set; }

    public void Hold(FolderLock held) => m_Lock = held;

    /// <summary>Whether this run may change the folder, once the lock has shown that it still holds it.</summary>
    public bool MaySave()
    {
        if (SavesOff is null && m_Lock?.Watch() is { } lost)
        {
            TurnOff(lost);
        }

        return SavesOff is null;
    }

    /// <summary>Turns saves off for the rest of the run, and says why, once; a reason that came first stands.</summary>
    public void TurnOff(string reason)
    {
        if (SavesOff is not null)
        {
            return;
        }

        m_Lock?.Release();
        SavesOff = reason;
        Log.Warning(reason);
    }

    /// <summary>Frees the lock, quietly, as a run does at its end: from then on nothing is saved.</summary>
    public void GiveUp()
    {
        if (SavesOff is null && m_Lock is not null)
        {
            m_Lock.Release();
            SavesOff = "Saves are off, since this run gave up the data folder's lock.";
        }
    }
}
