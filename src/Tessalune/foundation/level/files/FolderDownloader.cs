namespace Varnel.Tessalune.Level;

/// <summary>Keeps created levels as files in one folder, which the player may fill with anything.</summary>
public abstract class FolderDownloader : Component, IDownloader
{
    /// <summary>A level of a thousand fields takes some 100 KB, so a larger file is no level.</summary>
    public const int MaxFileBytes = 1 << 20;

    protected const string Extension = ".json";

    protected abstract DataFolder Folder { get; }

    public abstract void DownloadLevel(string fileName, Action<string> callback);

    public virtual string? UploadLevel(string fileName, string json)
    {
        var failure = Attempt(() => Folder.Save(fileName + Extension, json));
        RemoveLeftovers();
        return failure;
    }

    public void ResetData()
    {
    }

    public List<string> ListSavedLevels()
    {
        List<string> names = [];
        Attempt(() => names = [.. Folder.List("*" + Extension).Select(Path.GetFileNameWithoutExtension).OfType<string>()]);
        return names;
    }

    public TextResource? ReadSavedLevel(string fileName, out string? failure)
    {
        TextResource? file = null;
        failure = Attempt(() => file = Folder.ReadText(fileName + Extension, MaxFileBytes) is { } text
            ? new TextResource(fileName, text)
            : throw new FileNotFoundException("No level file of that name: " + fileName));
        return file;
    }

    // What a save that was cut short left behind; no later save has the same name, so nothing else would remove it.
    protected override void OnStart() => RemoveLeftovers();

    // Only the names that the game gives: another program's temporaries may share a folder linked here.
    private void RemoveLeftovers() => Attempt(() => Folder.RemoveLeftovers("*#*" + Extension, LevelFileName.IsOwn));

    /// <returns>Why the access failed, as the log says it; null when it did not.</returns>
    private static string? Attempt(Action access)
    {
        try
        {
            access();
            return null;
        }
        catch (Exception error) when (error.IsFileError())
        {
            // That saves are off, the log said once already, where they turned off.
            if (error is not SavesOffException)
            {
                Log.Warning(error.Message);
            }

            return error.Message;
        }
    }
}
