namespace Varnel.Tessalune.Level;

/// <summary>The place where created levels are kept. File names come without their extension.</summary>
public interface IDownloader
{
    void DownloadLevel(string fileName, Action<string> callback);

    /// <summary>Why the file could not be written, as the log says it; null once it is written.</summary>
    string? UploadLevel(string fileName, string json);

    void ResetData();

    /// <summary>The names of the saved level files, newest first. Nothing but regular files is listed.</summary>
    List<string> ListSavedLevels();

    /// <summary>A saved level file; null when it cannot be read or is too large for a level.</summary>
    /// <param name="failure">Why it could not be read, as the log says it; null when it was.</param>
    TextResource? ReadSavedLevel(string fileName, out string? failure);
}
