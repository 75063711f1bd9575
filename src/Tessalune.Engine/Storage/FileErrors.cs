namespace Varnel.Engine;

public static class FileErrors
{
    /// <summary>Whether the exception is one that a full, missing or protected folder, or a bad name, can cause.</summary>
    public static bool IsFileError(this Exception exception) =>
        exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
