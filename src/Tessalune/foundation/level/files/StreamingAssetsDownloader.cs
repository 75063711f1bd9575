namespace Varnel.Tessalune.Level;

/// <summary>Keeps created levels in the player's data folder.</summary>
public sealed class StreamingAssetsDownloader : FolderDownloader
{
    /// <summary>In the data folder, where the levels made by players have always been.</summary>
    public const string FolderName = "Levels";

    private const string Failure = "-1";

    protected override DataFolder Folder => Application.StreamingAssets;

    /// <summary>Calls back with the file's text, or with "-1" and the reason in the log.</summary>
    public override void DownloadLevel(string fileName, Action<string> callback) => StartRoutine(Download(fileName, callback));

    public override string? UploadLevel(string fileName, string json)
    {
        // Only named: the file itself is reached through the folder.
        Log.Warning("path: " + Path.Join(Application.StreamingAssetsPath, fileName + Extension));
        return base.UploadLevel(fileName, json);
    }

    private static IEnumerator<Wait> Download(string fileName, Action<string> callback)
    {
        var request = UrlRequest.Get($"jar:file://{Application.DataPath}!/assets/{fileName}{Extension}", MaxFileBytes);
        while (!request.IsDone)
        {
            yield return Wait.NextFrame;
        }

        if (request.Error is not null)
        {
            Log.Warning(request.Error);
        }

        callback(request.Text ?? Failure);
    }
}
