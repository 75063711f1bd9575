namespace Varnel.Engine;

public static class FileErrors
{
    /// <summary>
    /// Whether the exception is the file system's answer: a full, missing or protected folder, or an entry that is unfit.
    /// A bad argument or a call that is not supported is the program's own fault, and is not one.
    /// </summary>
    public static bool IsFileError(this Exception exception) => exception is IOException or UnauthorizedAccessException;
}
