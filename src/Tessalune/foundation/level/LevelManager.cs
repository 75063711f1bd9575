using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.Level;

/// <summary>The way to the built-in levels, to the player's progress and to the files of created levels.</summary>
public sealed class LevelManager : Component
{
    private readonly LevelSerializer m_Serializer = new();

    public LevelStorage Storage { get; set; } = null!;

    public ProgressController Progress { get; set; } = null!;

    /// <summary>The writer on this object, which decides where created levels go.</summary>
    public IDownloader Downloader => field ??= Require<IDownloader>();

    /// <summary>Called by <see cref="Game"/> at the start. The catalogue and the progress service start themselves.</summary>
    public void Init()
    {
    }

    public Arrangement? GetLevel(ELevelSource source, int id) => Storage.GetArrangement(source, id);

    public void DeserializeLevel(out Arrangement? arrangement, string json) =>
        m_Serializer.DeserializeLevel(out arrangement, json);

    public void DeserializeLevel(out ProgressiveArrangement? arrangement, string json) =>
        m_Serializer.DeserializeProgressiveLevel(out arrangement, json);

    /// <summary>Writes a created board under an id that stays with the board object.</summary>
    /// <returns>Why the file could not be written; null once it is.</returns>
    public string? SaveLevel(Arrangement arrangement)
    {
        var copy = new Arrangement(Application.IdentityHash(arrangement));
        copy.Init(arrangement.Elements, arrangement.Title, arrangement.Description);
        return Upload(copy, m_Serializer.SerializeLevel(copy), "Save level. Json: ");
    }

    /// <inheritdoc cref="SaveLevel"/>
    public string? SaveProgressiveLevel(ProgressiveArrangement arrangement)
    {
        var copy = new ProgressiveArrangement(Application.IdentityHash(arrangement));
        copy.Init(arrangement.ProgressiveElements, arrangement.Title, arrangement.Description);
        return Upload(copy, m_Serializer.SerializeProgressiveLevel(copy), "Save progressive level. Json: ");
    }

    /// <summary>The name, without its extension, of the file that saving the board writes.</summary>
    public static string FileNameOf(Arrangement arrangement) =>
        LevelFileName.For(arrangement.Title, Application.IdentityHash(arrangement));

    private string? Upload(Arrangement level, string json, string trace)
    {
        Log.Info(trace + json);
        return Downloader.UploadLevel(LevelFileName.For(level.Title, level.ID), json);
    }
}
