/*
 * Combines progress records by OR-ing their flags into a fresh TotalProgress, leaving the inputs
 * unchanged. Merge folds its arguments from left to right through MergePair, which absorbs both
 * records in turn.
 */
namespace Varnel.Tessalune.Level;

/// <summary>Joins progress records so that nothing achieved in any of them is lost.</summary>
public static class ProgressUtilities
{
    /// <summary>
    /// One null among several makes the result null, as it carries through each later pair. A
    /// single argument comes back as the same instance.
    /// </summary>
    public static TotalProgress? Merge(params TotalProgress?[] values) => values.Length == 0 ? null : values.Aggregate(MergePair);

    public static TotalProgress? MergePair(TotalProgress? progress1, TotalProgress? progress2)
    {
        if (progress1 is null || progress2 is null)
        {
            Log.Warning(progress1 is null ? "First progress to merge is null!" : "Second progress to merge is null!");
            return null;
        }

        var merged = new TotalProgress();
        Absorb(merged, progress1);
        Absorb(merged, progress2);
        return merged;
    }

    private static void Absorb(TotalProgress merged, TotalProgress source)
    {
        merged.TutorialCompleted |= source.TutorialCompleted;
        merged.UnlockTotemShown |= source.UnlockTotemShown;
        merged.CreditsShown |= source.CreditsShown;
        merged.MuteAudio |= source.MuteAudio;
        foreach (var level in source.Levels)
        {
            var record = merged.LevelRecord(level.ID);
            record.Success |= level.Success;
            record.IsFavorite |= level.IsFavorite;
        }

        foreach (var (index, totem) in source.TotemsUnlocked.Index())
        {
            // Totems match by list position, not ID: index 2 on an empty list first creates
            // records 0 and 1.
            merged.TotemRecord(index).Unlocked |= totem.Unlocked;
        }
    }
}
