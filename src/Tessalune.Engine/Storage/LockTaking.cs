namespace Varnel.Engine;

/// <summary>
/// Takes a folder's lock at a name. A regular file there is never taken from whoever may hold it: one of this user's
/// that can't be opened is given back its mode, so that a lock held on it still counts. Anything else is replaced, under
/// the folder's guard, so that two copies that start together can't both replace it.
/// </summary>
internal sealed class LockTaking(FileCalls calls, string folder)
{
    /// <returns>The state, the file held where it is held or unsupported, and what the log should say of it.</returns>
    /// <exception cref="IOException">The lock, or the guard, can't be had, for the reason given.</exception>
    public (LockState State, OpenFile? File, string? Notice) Take(string name)
    {
        var path = Path.Combine(folder, name);
        var state = calls.TryLock(path, out var file);
        if (state == LockState.NoAccess && calls.GiveBackMode(path))
        {
            state = calls.TryLock(path, out file);
        }

        string? notice = null;
        if (state == LockState.NotAFile)
        {
            (state, file, notice) = Replace(path);
        }

        return state switch
        {
            LockState.Held or LockState.Taken => (state, file, notice),
            LockState.Unsupported => (state, file, "The data folder's file system can't lock, so a second copy of the game could play on it too; this one saves all the same."),
            LockState.NoAccess => (LockState.Unavailable, null, $"Can't lock {name}: this user may not open it"),
            _ => (LockState.Unavailable, null, $"Can't lock {name}: it is not a regular file"),
        };
    }

    // Another copy that found the same entry may be replacing it; the guard lets one at a time look again.
    private (LockState State, OpenFile? File, string? Notice) Replace(string path)
    {
        using var guard = calls.GuardFolder(folder);
        var state = calls.TryLock(path, out var file);
        if (state != LockState.NotAFile)
        {
            return (state, file, null);
        }

        calls.Clear(path);
        var name = Path.GetFileName(path);
        return (calls.TryLock(path, out file), file, $"Can't lock {name}: it is not a regular file; it was replaced by a new lock file.");
    }
}
