namespace Varnel.Tessalune.Level;

/// <summary>For designers: writes created levels under the working directory.</summary>
public sealed class LocalDataDownloader : FolderDownloader
{
    protected override DataFolder Folder { get; } = new("Assets/LevelData");

    public override void DownloadLevel(string fileName, Action<string> callback) =>
        Log.Warning("Download level not supported in LocalDataDownloader. Use Varnel.Tessalune.Level.Biome to load levels");
}
