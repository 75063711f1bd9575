namespace Varnel.Content;

/// <summary>A source file and the name of the asset made from it.</summary>
internal sealed record SourceFile(string Name, string Path)
{
    /// <summary>The files under a folder of the root, named from the root, in a fixed order.</summary>
    public static SourceFile[] Find(string root, string folder, string pattern)
    {
        var directory = System.IO.Path.Combine(root, folder);
        var paths = Directory.Exists(directory) ? Directory.GetFiles(directory, pattern, SearchOption.AllDirectories) : [];
        return [.. paths.Select(path => new SourceFile(NameOf(root, path), path)).OrderBy(f => f.Name, StringComparer.Ordinal)];
    }

    private static string NameOf(string root, string path) =>
        System.IO.Path.ChangeExtension(System.IO.Path.GetRelativePath(root, path), null).Replace('\\', '/');
}
