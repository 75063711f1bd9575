namespace Varnel.Engine;

public static class FileErrors
{
    /// <summary>
    /// Whether the exception is the file system's answer: a full, missing or protected folder, or an entry that is unfit.
    /// A bad argument or a call that is not supported is the program's own fault, and is not one.
    /// </summary>
    public static bool IsFileError(this Exception exception) => exception is IOException or UnauthorizedAccessException;
}

/// <summary>What stands at a name is no regular file, too large a one, or one that holds no UTF-8 text.</summary>
public sealed class UnfitEntryException(string message) : IOException(message);

/// <summary>A regular file that this user may not read, or can't reach: it may be sound, so it is never set aside nor replaced.</summary>
public sealed class UnreadableEntryException(string message) : IOException(message);

/// <summary>Saves are off for the rest of the run, for the reason given, which the log has said once already.</summary>
public sealed class SavesOffException(string reason) : IOException(reason);
