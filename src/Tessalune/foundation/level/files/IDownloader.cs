namespace Varnel.Tessalune.Level;

/// <summary>The place where created levels are kept. File names come without their extension.</summary>
public interface IDownloader
{
    void DownloadLevel(string fileName, Action<string> callback);

    /// <summary>False when the file could not be written; the reason is in the log.</summary>
    bool UploadLevel(string fileName, string json);

    void ResetData();

    /// <summary>The saved level files, newest first.</summary>
    List<TextResource> ReadSavedLevels();
}
