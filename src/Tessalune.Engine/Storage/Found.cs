namespace Varnel.Engine;

/// <summary>The part that a name plays in the data folder.</summary>
/// <remarks>A record is the player's, and a link at one is followed; the lock's role is the guard's too; a link to a folder is one.</remarks>
internal enum Role
{
    Record,
    Log,
    Temporary,
    Lock,
    Folder,
}

/// <summary>What stands at a name, for the part that it plays.</summary>
/// <remarks>
/// Odd: a pipe, a socket or a device. Link: one at a name of the game's own, never followed. BadLink: a record's link that
/// loops, leads through a file, to what is no file, or into the data folder. OutOfReach: what can't be looked at, or a
/// record's link into a folder that isn't there, which may be sound.
/// </remarks>
internal enum Kind
{
    Nothing,
    File,
    Folder,
    Odd,
    Link,
    BadLink,
    OutOfReach,
}

/// <summary>What the door does with what stands at a name.</summary>
/// <remarks>
/// Use: read, written, added to or locked, and made where nothing stands. Leave: nothing is read or written there, and the
/// reason is given. SetAside: renamed to the first free "*.damaged" beside itself. Remove: as the game's own.
/// </remarks>
internal enum Act
{
    Use,
    Leave,
    SetAside,
    Remove,
}

/// <summary>One look at a name.</summary>
/// <param name="At">The name looked at.</param>
/// <param name="Path">Where the door acts: behind the player's link, the file that it leads to.</param>
/// <param name="Reason">Why a link is bad or what stands there is out of reach.</param>
/// <param name="Mode">The rights of a file, where the system says.</param>
/// <param name="IsOwn">Whether a file is this user's; null where the system can't say.</param>
internal readonly record struct Found(Kind Kind, string At, string Path, string? Reason = null, UnixFileMode? Mode = null, bool? IsOwn = null)
{
    public string Name => FileCalls.NameOf(At);

    public bool IsBehindLink => At != Path;
}
