using Varnel.Tessalune.Level.Biomes;

namespace Varnel.Tessalune.Level;

/// <summary>The player's whole progress. Its members, in this order, are the keys of the stored record.</summary>
public sealed class TotalProgress
{
    public bool TutorialCompleted { get; set; }

    public bool UnlockTotemShown { get; set; }

    public bool CreditsShown { get; set; }

    public bool MuteAudio { get; set; }

    /// <summary>Every level ever completed or marked, in the order first touched.</summary>
    public List<LevelProgress> Levels { get; set => field = value ?? []; } = [];

    /// <summary>One record per totem, up to the highest ever touched.</summary>
    public List<TotemProgress> TotemsUnlocked { get; set => field = value ?? []; } = [];

    private bool HasNullEntry => Levels.Exists(level => level is null) || TotemsUnlocked.Exists(totem => totem is null);

    /// <summary>The record in a stored text, or null when there is no sound one.</summary>
    public static TotalProgress? FromJson(string json) =>
        RecordJson.Read<TotalProgress>(json) is { HasNullEntry: false } record ? record : null;

    public string ToJson() => RecordJson.Write(this);

    public LevelProgress? GetLevelProgress(int id)
    {
        foreach (var level in Levels)
        {
            if (level.ID == id)
            {
                return level;
            }
        }

        return null;
    }

    public bool ContainsLevel(int id) => GetLevelProgress(id) is not null;

    public bool IsLevelCompleted(int id) => GetLevelProgress(id) is { Success: true };

    public LevelProgress AddLevel(int id, bool success, bool favorite)
    {
        var level = new LevelProgress { ID = id, Success = success, IsFavorite = favorite };
        Levels.Add(level);
        return level;
    }

    public void SetSuccessValue(int id, bool value) => LevelRecord(id).Success = value;

    public void SetFavoriteStatus(int id, bool value) => LevelRecord(id).IsFavorite = value;

    public bool IsTotemUnlocked(EBiomeType biomeType) =>
        TotemsUnlocked.ElementAtOrDefault(TotemIndex(biomeType)) is { Unlocked: true };

    public void SetTotemUnlocked(EBiomeType biomeType, bool unlocked) => TotemRecord(TotemIndex(biomeType)).Unlocked = unlocked;

    /// <summary>The totem record at an index, made if need be together with all before it.</summary>
    internal TotemProgress TotemRecord(int index)
    {
        while (TotemsUnlocked.Count <= index)
        {
            TotemsUnlocked.Add(new TotemProgress { ID = TotemsUnlocked.Count });
        }

        return TotemsUnlocked[index];
    }

    /// <summary>The record of a level, made if need be.</summary>
    internal LevelProgress LevelRecord(int id) => GetLevelProgress(id) ?? AddLevel(id, success: false, favorite: false);

    // The biomes are single bits in the order of their totems.
    private static int TotemIndex(EBiomeType biomeType) => BitOperations.TrailingZeroCount((int)biomeType);
}
