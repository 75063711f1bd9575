namespace Varnel.Content;

/// <summary>A fault in a source file or folder, for its author to mend.</summary>
internal sealed class SourceException(string path, string message, Exception? cause = null) : Exception(message, cause)
{
    public string Path { get; } = path;
}
