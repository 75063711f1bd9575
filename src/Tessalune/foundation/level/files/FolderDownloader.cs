namespace Varnel.Tessalune.Level;

/// <summary>Keeps created levels as files in one folder, which the player may fill with anything.</summary>
public abstract class FolderDownloader : Component, IDownloader
{
    /// <summary>A level of a thousand fields takes some 100 KB, so a larger file is no level.</summary>
    public const int MaxFileBytes = 1 << 20;

    protected const string Extension = ".json";

    protected abstract string Folder { get; }

    public abstract void DownloadLevel(string fileName, Action<string> callback);

    public virtual bool UploadLevel(string fileName, string json)
    {
        var isSaved = Attempt(() => AtomicFile.Write(PathOf(fileName), json));
        RemoveLeftovers();
        return isSaved;
    }

    public void ResetData()
    {
    }

    public List<string> ListSavedLevels()
    {
        List<string> names = [];
        if (Directory.Exists(Folder))
        {
            Attempt(() => names =
            [
                .. Directory.GetFiles(Folder, "*" + Extension).Where(IsLevelFile)
                    .OrderByDescending(File.GetLastWriteTimeUtc).Select(Path.GetFileNameWithoutExtension).OfType<string>(),
            ]);
        }

        return names;
    }

    public TextResource? ReadSavedLevel(string fileName)
    {
        TextResource? file = null;
        Attempt(() => file = new TextResource(fileName, PlainFile.ReadText(PathOf(fileName), MaxFileBytes)));
        return file;
    }

    protected string PathOf(string fileName) => Path.Combine(Folder, fileName + Extension);

    // What a save that was cut short left behind; no later save has the same name, so nothing else would remove it.
    protected override void OnStart() => RemoveLeftovers();

    private static bool IsLevelFile(string path)
    {
        var isRegular = PlainFile.IsRegular(path);
        if (!isRegular)
        {
            Log.Warning("Not a regular file, so not listed: " + Path.GetFileName(path));
        }

        return isRegular;
    }

    private void RemoveLeftovers()
    {
        string[] leftovers = [];
        if (Directory.Exists(Folder))
        {
            Attempt(() => leftovers = Directory.GetFiles(Folder, "*" + Extension + AtomicFile.TemporarySuffix));
        }

        // A save writes regular files only, so a link or a pipe of that name is the player's own.
        foreach (var path in leftovers.Where(path => new FileInfo(path).LinkTarget is null && PlainFile.IsRegular(path)))
        {
            if (Attempt(() => File.Delete(path)))
            {
                Log.Info("Removed what an interrupted save left: " + Path.GetFileName(path));
            }
        }
    }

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
