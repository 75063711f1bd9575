/*
 * Checks the progress record by itself, without a host: its exact JSON form, how null lists and
 * damaged texts are read, and how two records merge. The constant Json is the shared sample: one
 * test writes it from calls on a new record and reads it back, another feeds in damaged copies of
 * it, and the merge takes it as one of its two sides.
 */
using Varnel.Tessalune.Level;
using Varnel.Tessalune.Level.Biomes;
using Varnel.Tessalune.Tests.Soaking;

namespace Varnel.Tessalune.Tests.Foundation;

public class TotalProgressTests
{
    /// <summary>
    /// Desert has ID 2; the entries 0 and 1 before it are written too, still locked.
    /// </summary>
    private const string Json =
        """{"TutorialCompleted":true,"UnlockTotemShown":false,"CreditsShown":false,"MuteAudio":false,"Levels":[""" +
        """{"ID":-5,"Success":true,"IsFavorite":true},{"ID":2,"Success":false,"IsFavorite":false}],"TotemsUnlocked":[""" +
        """{"ID":0,"Unlocked":false},{"ID":1,"Unlocked":false},{"ID":2,"Unlocked":true}]}""";

    [Fact]
    public void TheRecordIsWrittenExactlyAndReadsBack()
    {
        var progress = new TotalProgress { TutorialCompleted = true };
        progress.SetSuccessValue(-5, true);
        progress.SetFavoriteStatus(2, false);
        // The second call for level -5 changes the entry it already has, so the list keeps two
        // entries in the order of first use.
        progress.SetFavoriteStatus(-5, true);
        progress.SetTotemUnlocked(EBiomeType.Desert, true);

        Assert.Equal(Json, progress.ToJson());

        var read = TotalProgress.FromJson(Json)!;
        Assert.Equal(
            [EBiomeType.Desert], new[] { EBiomeType.Water, EBiomeType.Desert, EBiomeType.Sky }.Where(read.IsTotemUnlocked));
        Assert.Equal([-5], new[] { -5, 2, 3 }.Where(read.IsLevelCompleted));
    }

    [Fact]
    public void NullListsReadAsEmptyOnes()
    {
        var progress = TotalProgress.FromJson("""{"MuteAudio":true,"Levels":null,"TotemsUnlocked":null}""")!;

        Assert.Equal(new TotalProgress { MuteAudio = true }.ToJson(), progress.ToJson());
    }

    [Fact]
    public void DamagedRecordsAreUsableOrRefused()
    {
        var records = Mutator.Variants(Json, 3000).Select(TotalProgress.FromJson).OfType<TotalProgress>().ToList();

        // Of the 3000 texts, at least 100 must be read and at least one refused, so that both
        // outcomes are really tried.
        Assert.InRange(records.Count, 100, 2999);
        foreach (var record in records)
        {
            record.SetSuccessValue(99, true);
            record.SetTotemUnlocked(EBiomeType.Final, true);
            // A record that was read must also take new entries, merge with itself and keep level
            // 99 through another writing and reading.
            Assert.True(TotalProgress.FromJson(ProgressUtilities.Merge(record, record)!.ToJson())!.IsLevelCompleted(99));
        }
    }

    [Fact]
    public void AMergeKeepsWhatEitherRecordAchieved()
    {
        var other = new TotalProgress { CreditsShown = true };
        other.AddLevel(-5, success: false, favorite: false);
        other.AddLevel(2, success: true, favorite: false);
        other.SetTotemUnlocked(EBiomeType.Water, true);
        other.SetTotemUnlocked(EBiomeType.Desert, false);

        var merged = ProgressUtilities.Merge(TotalProgress.FromJson(Json), other)!;

        Assert.True(merged is { TutorialCompleted: true, CreditsShown: true, MuteAudio: false });
        // A yes on either side wins: -5 keeps both of its values from Json against the false ones
        // in the other record, and 2 gets its success from that other record.
        Assert.Equal(
            [(-5, true, true), (2, true, false)], merged.Levels.Select(level => (level.ID, level.Success, level.IsFavorite)));
        // Water, the first entry, comes from the other record and Desert, the third, from Json.
        Assert.Equal([true, false, true], merged.TotemsUnlocked.Select(totem => totem.Unlocked));
        Assert.Null(ProgressUtilities.Merge());
    }
}
