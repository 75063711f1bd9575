namespace Varnel.Tessalune.Level;

/// <summary>Keeps created levels as files in one folder.</summary>
public abstract class FolderDownloader : Component, IDownloader
{
    protected const string Extension = ".json";

    protected abstract string Folder { get; }

    public abstract void DownloadLevel(string fileName, Action<string> callback);

    public virtual bool UploadLevel(string fileName, string json) => Attempt(() => AtomicFile.Write(PathOf(fileName), json));

    public void ResetData()
    {
    }

    public List<TextResource> ReadSavedLevels()
    {
        string[] paths = [];
        if (Directory.Exists(Folder))
        {
            Attempt(() => paths = [.. Directory.GetFiles(Folder, "*" + Extension).OrderByDescending(File.GetLastWriteTimeUtc)]);
        }

        List<TextResource> levels = [];
        foreach (var path in paths)
        {
            Attempt(() => levels.Add(new TextResource(Path.GetFileNameWithoutExtension(path), File.ReadAllText(path))));
        }

        return levels;
    }

    protected string PathOf(string fileName) => Path.Combine(Folder, fileName + Extension);

    private static bool Attempt(Action access)
    {
        try
        {
            access();
            return true;
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Warning(error.Message);
            return false;
        }
    }
}
