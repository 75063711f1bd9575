namespace Varnel.Tessalune.Level;

/// <summary>The place where created levels are kept. File names come without their extension.</summary>
public interface IDownloader
{
    void DownloadLevel(string fileName, Action<string> callback);

    /// <summary>False when the file could not be written; the reason is in the log.</summary>
    bool UploadLevel(string fileName, string json);

    void ResetData();

    /// <summary>The names of the saved level files, newest first. Nothing but regular files is listed.</summary>
    List<string> ListSavedLevels();

    /// <summary>A saved level file; null when it cannot be read or is too large for a level, with the reason in the log.</summary>
    TextResource? ReadSavedLevel(string fileName);
}
