namespace Varnel.Engine;

/// <summary>The part that a name plays in the data folder; see <see cref="Door"/> for what each meets.</summary>
internal enum Role
{
    Record,
    Log,
    Temporary,
    Lock,
    Folder,
}

/// <summary>What the door does with what stands at a name.</summary>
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
internal readonly record struct Found(EntryKind Kind, string At, string Path, string? Reason = null, UnixFileMode? Mode = null, bool? IsOwn = null)
{
    public string Name => FileCalls.NameOf(At);

    public bool IsBehindLink => At != Path;
}
