namespace Varnel.Engine;

/// <summary>
/// How a data folder's lock came out: held by this process until it is disposed, taken by another, unsupported by a file
/// system that can't lock at all, so that saves go on as without a lock, or unavailable, so that this run saves nothing.
/// </summary>
public enum LockState
{
    Held,
    Taken,
    Unsupported,
    Unavailable,
}

/// <summary>
/// A data folder's lock, which lets one copy of the game at a time change the folder, until it is disposed; a crash or a
/// kill frees it. What stands at its name decides:
/// <code>
/// what stands at "lock"          what happens
/// nothing                        a lock file is made, and locked
/// a regular file                 locked; where another copy holds it, that copy has the folder
///   this user's, shut to them    given back its mode, and locked
///   another user's, shut         left; saves are off
/// a folder                       set aside, under the folder's guard, and a lock file made in its place
/// a link, pipe, socket, device   removed, under the guard, and a lock file made in its place
/// out of reach, or no guard      saves are off
/// a file system that can't lock  each copy plays and saves, and says so
/// before every change of a run that holds it:
///   the file that it holds       saves
///   nothing, or anything odd     taken again, as above, and said
///   another regular file         another copy's, which has the folder: saves are off from then on
/// </code>
/// </summary>
public sealed class FolderLock : IDisposable
{
    private readonly Door m_Door;
    private readonly string m_Path;
    private readonly SavePermit m_Permit;

    private FolderLock(Door door, string path, SavePermit permit) => (m_Door, m_Path, m_Permit) = (door, path, permit);

    public LockState State { get; private set; }

    /// <summary>What the log should say of it, beside a reason for saves to be off; null when all went as it should.</summary>
    public string? Note { get; private set; }

    /// <summary>The file held now; the lock takes a new one when its file was replaced under it.</summary>
    internal OpenFile? Hold { get; private set; }

    private string Name => FileCalls.NameOf(m_Path);

    /// <summary>Takes the lock at the path for the run; where it can't be had, saves are off.</summary>
    /// <param name="unmade">Why the folder can't be made, where it can't.</param>
    internal static FolderLock Take(Door door, string path, SavePermit permit, string? unmade)
    {
        var taken = new FolderLock(door, path, permit);
        var (state, reason) = unmade is null ? taken.TakeFile() : (LockState.Unavailable, unmade);
        taken.State = state;
        if (taken.Hold is null)
        {
            permit.TurnOff(state == LockState.Taken ? "Saves are off in this run, since another copy of the game plays on this data folder." : Unlockable(reason!));
        }
        else
        {
            permit.Hold(taken);
        }

        return taken;
    }

    public void Dispose() => m_Permit.GiveUp();

    internal void Release()
    {
        Hold?.Dispose();
        Hold = null;
    }

    /// <summary>Takes the lock again where its file went from under this copy.</summary>
    /// <returns>Why saves are off from now on; null while they may go on.</returns>
    internal string? Watch()
    {
        if (Hold is null || m_Door.Calls.IsStillAt(Hold, m_Path))
        {
            return null;
        }

        Release();
        if (m_Door.Look(m_Path, Role.Lock).Kind == EntryKind.Regular)
        {
            return $"Saves are off from now on, since another copy of the game made a new {Name} in the data folder while this one played.";
        }

        var (state, reason) = TakeFile();
        if (Hold is null)
        {
            return state == LockState.Taken
                ? $"Saves are off from now on, since the data folder's {Name} was replaced while the game played, and another copy of the game holds it."
                : Unlockable(reason!);
        }

        Log.Warning($"The data folder's {Name} was removed or replaced while the game played, so it was made again.");
        return null;
    }

    private static string Unlockable(string reason) => "Saves are off in this run, since the data folder can't be locked: " + reason;

    private (LockState State, string? Reason) TakeFile()
    {
        try
        {
            var found = m_Door.Look(m_Path, Role.Lock);
            return Door.Rule(found.Kind, Role.Lock) switch
            {
                Act.Leave => (LockState.Unavailable, found.Reason),
                Act.Use when Open() is { } opened => opened,
                _ => Mend(),
            };
        }
        catch (Exception failure) when (failure.IsFileError())
        {
            Release();
            return (LockState.Unavailable, failure.Message);
        }
    }

    // Another copy that found the same entry may be mending it; the guard lets one at a time look again.
    private (LockState State, string? Reason) Mend()
    {
        using var guard = m_Door.Guard(Path.GetDirectoryName(m_Path) ?? "");
        var found = m_Door.Look(m_Path, Role.Lock);
        if (Door.Rule(found.Kind, Role.Lock) == Act.Use && Open() is { } opened)
        {
            return opened;
        }

        // What .NET alone took for a file may turn out to be none once opened.
        m_Door.Clear(found.Kind == EntryKind.Regular ? found with { Kind = EntryKind.Other } : found, Role.Lock);
        Note = $"Can't lock {Name}: it is not a regular file; it was replaced by a new lock file.";
        return Open() ?? (LockState.Unavailable, $"Can't lock {Name}: it is not a regular file");
    }

    /// <returns>How the lock came out; null where what opened is no regular file.</returns>
    private (LockState State, string? Reason)? Open()
    {
        OpenFile file;
        try
        {
            file = m_Door.Open(m_Path, Opening.Lock);
        }
        catch (HeldElsewhereException)
        {
            return (LockState.Taken, null);
        }
        catch (RefusedException)
        {
            return (LockState.Unavailable, $"Can't lock {Name}: this user may not open it");
        }

        if (file.Kind != EntryKind.Regular)
        {
            file.Dispose();
            return null;
        }

        var answer = m_Door.Calls.Lock(file);
        if (answer == LockAnswer.Taken)
        {
            file.Dispose();
            return (LockState.Taken, null);
        }

        Hold = file;
        Note = answer == LockAnswer.CantLock
            ? "The data folder's file system can't lock, so a second copy of the game could play on it too; this one saves all the same."
            : Note;
        return (answer == LockAnswer.CantLock ? LockState.Unsupported : LockState.Held, null);
    }
}
