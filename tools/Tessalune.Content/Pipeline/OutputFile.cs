namespace Varnel.Content;

/// <summary>Writes the tool's results so that neither an interrupted build nor two at once leave half a file.</summary>
internal static class OutputFile
{
    /// <summary>Leaves a file alone that already holds these bytes, so that nothing downstream copies it again.</summary>
    public static void Write(string path, byte[] bytes)
    {
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
        {
            return;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = $"{path}.{Environment.ProcessId}.tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }
}
