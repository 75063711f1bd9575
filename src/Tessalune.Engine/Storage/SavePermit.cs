namespace Varnel.Engine;

/// <summary>
/// Whether this run may change its data folder, shared by the folder and every folder within it. It is in one state of
/// three: not locked, as a folder that no lock was asked of; held, with the lock's file, whose identity tells it from a
/// file that took its name; or refused, for a reason that lasts the rest of the run.
/// </summary>
internal sealed class SavePermit
{
    private State m_State = new NotLocked();
    private string? m_Failure;

    /// <summary>Told the reason when saves stop reaching the disk, and null when a save reaches it again.</summary>
    public event Action<string?>? SavingChanged;

    public string? Refusal => (m_State as Refused)?.Reason;

    /// <summary>Why saves don't reach the disk: the refusal, else why the last save failed; null while they do.</summary>
    public string? NotSaving => Refusal ?? m_Failure;

    public OpenFile? HeldFile => (m_State as Held)?.File;

    /// <summary>Takes the lock at the name in the folder, for this run; where it can't be had, saves are off.</summary>
    public FolderLock Lock(FileCalls calls, string folder, string name)
    {
        var (state, file, notice, refusal) = Take(calls, folder, name);
        if (file is null)
        {
            Refuse(refusal!);
        }
        else
        {
            Hold(new Held(calls, folder, name, file));
        }

        return new FolderLock(state, notice ?? (state == LockState.Taken ? null : refusal), this);
    }

    /// <summary>
    /// Whether this run may change the folder. A lock file that went from under this copy is taken again at its name, if
    /// nothing, or what no copy makes, stands there; a regular file there is another copy's, which has the folder then.
    /// </summary>
    public bool IsChangeAllowed()
    {
        if (m_State is Held { File.Identity: { } identity } held && IdentityOrNone(held) != identity)
        {
            TakeAgain(held);
        }

        return Refusal is null;
    }

    /// <summary>Turns saves off for the rest of the run, and says why, once; a refusal that came first stands.</summary>
    public void Refuse(string reason)
    {
        if (m_State is Refused)
        {
            return;
        }

        var before = NotSaving;
        (m_State as Held)?.File.Dispose();
        m_State = new Refused(reason);
        Log.Warning(reason);
        Tell(before);
    }

    /// <summary>Frees the lock, quietly, as a run does at its end: from then on nothing is saved.</summary>
    public void GiveUp()
    {
        if (m_State is Held held)
        {
            held.File.Dispose();
            m_State = new Refused("Saves are off, since this run gave up the data folder's lock.");
        }
    }

    public void Failed(string reason)
    {
        var before = NotSaving;
        m_Failure = reason;
        Tell(before);
    }

    public void Succeeded()
    {
        var before = NotSaving;
        m_Failure = null;
        Tell(before);
    }

    private static (LockState State, OpenFile? File, string? Notice, string? Refusal) Take(FileCalls calls, string folder, string name)
    {
        try
        {
            var taken = new LockTaking(calls, folder).Take(name);
            return taken.State switch
            {
                LockState.Held or LockState.Unsupported => (taken.State, taken.File, taken.Notice, null),
                LockState.Taken => (LockState.Taken, null, taken.Notice, "Saves are off in this run, since another copy of the game plays on this data folder."),
                _ => (LockState.Unavailable, null, null, Unlockable(taken.Notice!)),
            };
        }
        catch (Exception failure) when (failure.IsFileError())
        {
            return (LockState.Unavailable, null, null, Unlockable(failure.Message));
        }
    }

    /// <summary>Why saves are off when the folder can't be locked.</summary>
    public static string Unlockable(string reason) => "Saves are off in this run, since the data folder can't be locked: " + reason;

    private static FileIdentity? IdentityOrNone(Held held)
    {
        try
        {
            return held.Calls.IdentityOf(Path.Combine(held.Folder, held.Name));
        }
        catch (Exception unreachable) when (unreachable.IsFileError())
        {
            return null;
        }
    }

    private void TakeAgain(Held held)
    {
        var name = held.Name;
        if (held.Calls.KindOf(Path.Combine(held.Folder, name), followLinks: false) == EntryKind.Regular)
        {
            Refuse($"Saves are off from now on, since another copy of the game made a new {name} in the data folder while this one played.");
            return;
        }

        var (state, file, _, refusal) = Take(held.Calls, held.Folder, name);
        if (file is null)
        {
            Refuse(state == LockState.Taken
                ? $"Saves are off from now on, since the data folder's {name} was replaced while the game played, and another copy of the game holds it."
                : refusal!);
            return;
        }

        Hold(held with { File = file });
        Log.Warning($"The data folder's {name} was removed or replaced while the game played, so it was made again.");
    }

    private void Hold(Held held)
    {
        (m_State as Held)?.File.Dispose();
        m_State = held;
    }

    private void Tell(string? before)
    {
        if ((before is null) != (NotSaving is null))
        {
            SavingChanged?.Invoke(NotSaving);
        }
    }

    private abstract record State;

    private sealed record NotLocked : State;

    /// <param name="Folder">The folder whose lock it is, through the calls that took it.</param>
    private sealed record Held(FileCalls Calls, string Folder, string Name, OpenFile File) : State;

    private sealed record Refused(string Reason) : State;
}
