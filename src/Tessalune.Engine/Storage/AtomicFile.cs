using System.Text;

namespace Varnel.Engine;

public static class AtomicFile
{
    /// <summary>Names the new text's file beside the old one until it takes the old one's place.</summary>
    public const string TemporarySuffix = ".tmp";

    /// <summary>
    /// Replaces a file so that a kill at any moment leaves the old text or the new. Creates the folder if need be.
    /// </summary>
    public static void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                stream.Write(Encoding.UTF8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary))
            {
                File.Delete(temporary);
            }
        }
    }

    /// <summary>Whether the exception is one that a full, missing or protected folder, or a bad name, can cause.</summary>
    public static bool IsFileError(this Exception exception) =>
        exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
