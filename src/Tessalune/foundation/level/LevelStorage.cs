/*
 * Turns lists of level assets into boards once at start and then answers lookups by source and
 * index. OnStart calls RefreshLevels, which sends each asset's text through the LevelManager of
 * the running Game, so that manager must exist and the asset lists must be filled by then. Boards
 * and assets share indices, which lets one id find a board, its visible name and its successors.
 */
using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.Level;

/// <summary>
/// The catalogue of built-in levels, read once and reused for every play. Here a level's id is its index in its source's
/// list, not the board's own ID; a file that is missing or unsound leaves a null at its index.
/// </summary>
public sealed class LevelStorage : Component
{
    public event Action? LevelsRefreshed;

    public List<Arrangement?> Levels { get; private set; } = [];
    public List<Arrangement?> AdditionalLevels { get; private set; } = [];
    public List<ProgressiveArrangement?> ProgressiveLevels { get; private set; } = [];
    public Arrangement? TutorialLevel { get; private set; }

    /// <summary>How many built-in levels the content holds, counted once when the catalogue was made; null before.</summary>
    public BuiltInLevels? BuiltIn { get; internal set; }

    public List<LevelInfo> LevelsAssets { get; internal set; } = [];
    public List<LevelInfo> AdditionalLevelsAssets { get; internal set; } = [];
    public List<LevelInfo> ProgressiveLevelsAssets { get; internal set; } = [];
    public LevelInfo? TutorialLevelsAsset { get; internal set; }

    public void RefreshLevels()
    {
        // ConvertAll yields one result per asset, nulls included; dropping the nulls would shift
        // later ids away from their assets.
        Levels = LevelsAssets.ConvertAll(ReadLevel);
        AdditionalLevels = AdditionalLevelsAssets.ConvertAll(ReadLevel);
        ProgressiveLevels = ProgressiveLevelsAssets.ConvertAll(ReadProgressiveLevel);
        // Without a tutorial text, the board from an earlier refresh stays.
        if (TutorialLevelsAsset?.TextResource is not null)
        {
            TutorialLevel = ReadLevel(TutorialLevelsAsset);
        }

        // Raised last, so listeners find all the lists already replaced.
        LevelsRefreshed?.Invoke();
    }

    /// <summary>
    /// Default and Additional hand out the stored list itself, which the next refresh replaces; the
    /// other sources build a new list. Combined flags, such as Default | Additional = 3, match no
    /// case and give an empty list.
    /// </summary>
    public List<Arrangement?> GetArrangements(ELevelSource source)
    {
        switch (source)
        {
            case ELevelSource.Default:
                return Levels;
            case ELevelSource.Additional:
                return AdditionalLevels;
            case ELevelSource.Progressive:
                // Copied because a List of a derived type cannot be returned as a List of its
                // base.
                return [.. ProgressiveLevels];
            case ELevelSource.Tutorial:
                return [TutorialLevel];
            default:
                Log.Warning("Not defined source: " + source);
                return [];
        }
    }

    /// <summary>
    /// Tutorial falls to the empty list, so it has neither visible name nor next ids here.
    /// </summary>
    public List<LevelInfo> GetArrangementsAssets(ELevelSource source) => source switch
    {
        ELevelSource.Default => LevelsAssets,
        ELevelSource.Additional => AdditionalLevelsAssets,
        ELevelSource.Progressive => ProgressiveLevelsAssets,
        _ => [],
    };

    /// <summary>
    /// A negative id or one past the end gives null, as an unreadable level does.
    /// </summary>
    public Arrangement? GetArrangement(ELevelSource source, int id) => GetArrangements(source).ElementAtOrDefault(id);

    public ProgressiveArrangement? GetProgressiveArrangement(int id) => ProgressiveLevels.ElementAtOrDefault(id);

    public List<int> GetNextIdsList(ELevelSource source, int id) =>
        GetArrangementsAssets(source).ElementAtOrDefault(id)?.NextIds ?? [];

    public string? GetVisibleName(ELevelSource source, int id) =>
        GetArrangementsAssets(source).ElementAtOrDefault(id)?.VisibleName;

    protected override void OnStart() => RefreshLevels();

    private static Arrangement? ReadLevel(LevelInfo? info)
    {
        Game.Instance.LevelManager.DeserializeLevel(out Arrangement? level, info?.TextResource?.Text ?? "");
        return level;
    }

    private static ProgressiveArrangement? ReadProgressiveLevel(LevelInfo? info)
    {
        Game.Instance.LevelManager.DeserializeLevel(out ProgressiveArrangement? level, info?.TextResource?.Text ?? "");
        return level;
    }
}
