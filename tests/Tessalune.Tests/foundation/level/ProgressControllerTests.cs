/*
 * Checks how the player's progress is kept and what follows from it. The first tests work on the
 * preferences: changes reach the disk at once, and a file or record that cannot be read is set
 * aside and replaced by a fresh one. The others ask a running game which totem, level or rating
 * marker comes next. Progress and Button look up Game.Instance at each call, so they refer to the
 * host that runs at that moment, also after a restart.
 */
using Varnel.Tessalune.Level;
using Varnel.Tessalune.Level.Biomes;

namespace Varnel.Tessalune.Tests.Foundation;

public class ProgressControllerTests
{
    private static ProgressController Progress => Game.Instance.LevelManager.Progress;

    private static ChooseLevelButton Button(int index) => Game.Instance.Biomes.PathController.DefaultLevelButtons[index];

    [Fact]
    public void ProgressIsOnDiskAtOnceAndSurvivesARestart()
    {
        var folder = Directory.CreateTempSubdirectory("tessalune-").FullName;
        using (var first = new HeadlessHost().StartOnLevel(1))
        {
            first.SolveBoard();
            // The copy below must hold the win, so the run goes on until the win has reached the
            // map button.
            first.RunUntil(() => Button(0).Status == MapButtonStatus.Completed);
            // No step runs between these two changes and the copy, so they must reach the file
            // within the calls themselves.
            Progress.SetLevelFavoriteValue(Button(1), true);
            Game.Instance.Audio.Muted = true;

            // Taken before the game has had the chance to save at its exit.
            File.Copy(Path.Combine(first.DataFolder, "preferences.json"), Path.Combine(folder, "preferences.json"));
        }

        using var second = new HeadlessHost(dataFolder: folder).StartGame();
        second.WaitForMap();
        Directory.Delete(folder, recursive: true);

        Assert.True(Game.Instance is { TutorialCompleted: true, MuteAudio: true, Audio.Muted: true, CreditsShown: false });
        Assert.Equal(
            (MapButtonStatus.Completed, MapButtonStatus.Available, true),
            (Button(0).Status, Button(1).Status, Button(1).IsFavorite));
        Assert.Equal(1L, second.Analytics.Single(sent => sent.Name == "AppStarted")["alreadyUnlockedLevels"]);
    }

    [Fact]
    public void APipeInPlaceOfThePreferencesHoldsUpNoStartAndIsSetAsideForAFreshFile()
    {
        var folder = Directory.CreateTempSubdirectory("tessalune-").FullName;
        // Opening a pipe to read normally blocks until a writer comes, so a start that opened it
        // like a plain file would hang.
        using var pipe = new NamedPipe(Path.Combine(folder, "preferences.json"));
        using (var host = new HeadlessHost(dataFolder: folder).StartGame())
        {
            pipe.Dispose();
            Assert.False(pipe.WasWaitedFor, "The start waited for the pipe.");
            Assert.Contains(host.Warnings, warning => warning.StartsWith("Not a regular file: " + Path.GetFileName(pipe.Path), StringComparison.Ordinal));
        }

        Assert.Equal(["preferences.json", "preferences.json.damaged"], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order());
        // The pipe's path now leads to the fresh file, as the start has moved the old entry to the
        // name ending in .damaged.
        Assert.Contains("TutorialCompleted", File.ReadAllText(pipe.Path));
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The rows are a text that breaks off, a list with a null entry, and a number where a text
    /// belongs.
    /// </summary>
    [Theory]
    [InlineData("""{"TutorialCompleted":true,"Levels":[{"ID":1001,""")]
    [InlineData("""{"Levels":[null]}""")]
    [InlineData(1001)]
    public void AnUnreadableRecordIsPutAsideBesideEarlierOnesBeforeTheFirstSave(object stored)
    {
        // The plain key is already taken by "earlier", so the next record goes under the same key
        // with a 2 after it.
        const string second = ProgressController.UNREADABLE_PROGRESS_KEY + "2";
        using var host = new HeadlessHost();
        Preferences.SetString(ProgressController.UNREADABLE_PROGRESS_KEY, "earlier");
        if (stored is int number)
        {
            Preferences.SetInt(ProgressController.PROGRESS_KEY, number);
        }
        else
        {
            Preferences.SetString(ProgressController.PROGRESS_KEY, (string)stored);
        }

        host.StartGame();

        Assert.Equal("earlier", Preferences.GetString(ProgressController.UNREADABLE_PROGRESS_KEY));
        // The copy keeps its type: GetInt answers for the number, and gives null for the texts,
        // which GetString then returns.
        Assert.Equal(stored, (object?)Preferences.GetInt(second) ?? Preferences.GetString(second));
        Assert.Equal(new TotalProgress().ToJson(), Preferences.GetString(ProgressController.PROGRESS_KEY));
        Assert.Contains(second, Assert.Single(host.Warnings));
    }

    [Fact]
    public void AConditionLevelAnnouncesItsTotemOnlyTheFirstTime()
    {
        using var host = new HeadlessHost().StartOnMap(Saves.After(26));
        List<int> totems = [];
        Progress.TotemBecameAvailable += totems.Add;
        Progress.CurrentButton = Button(26);

        // The level is completed twice on purpose: the first time must announce totem 1, the
        // second nothing, so the list ends with one entry.
        Progress.CompleteCurrentLevel();
        Progress.CompleteCurrentLevel();

        Assert.Equal([1], totems);
        Assert.True(Progress.IsNextLevelUnlocked());
    }

    [Fact]
    public void TheNextLevelsFollowTheCatalogue()
    {
        using var host = new HeadlessHost().StartOnMap();
        // Filled NextIds take the place of the level that follows: index 3 leads to 7 and 5, in
        // that order, and not to 4, while index 2 still leads to 3.
        Game.Instance.LevelManager.Storage.LevelsAssets[3].NextIds.AddRange([7, 5]);

        Assert.Equal([Button(0)], Progress.GetNextLevelButtons(0, ELevelSource.Tutorial));
        Assert.Equal([Button(3)], Progress.GetNextLevelButtons(2, ELevelSource.Default));
        Assert.Equal([Button(7), Button(5)], Progress.GetNextLevelButtons(3, ELevelSource.Default));
        Assert.Empty(Progress.GetNextLevelButtons(Saves.MainLevels - 1, ELevelSource.Default));
        // Indexes count from 0, so a biome's last level is its number times PerBiome, less one;
        // with 10 levels each, that would be 9, 19 and so on. The last biome is left out, as no
        // other follows it.
        var biomeEnds = Enumerable.Range(1, BuiltInLevels.PathBiomes - 1).Select(biome => (biome * Saves.Levels.PerBiome) - 1);
        Assert.Equal(biomeEnds, Enumerable.Range(0, Saves.MainLevels - 2).Where(index =>
        {
            // HasNextLevelDifferentBiome takes no argument and goes by CurrentButton, so the
            // filter sets that first for each index.
            Progress.CurrentButton = Button(index);
            return Progress.HasNextLevelDifferentBiome();
        }));
    }

    [Fact]
    public void TheRateUsMarkerNeedsALevelOfTodaysFirstGroup()
    {
        using var host = new HeadlessHost().StartGame();
        var rateUs = Game.Instance.RateUsController;
        // Moving the host's clock on by a day each time tries the built-in list on all seven
        // weekdays, none of which may warn.
        for (var day = 0; day < 7; day++, host.UtcNow += TimeSpan.FromDays(1))
        {
            rateUs.ValidateRateUs(0);
        }

        Assert.Empty(host.Warnings);

        var today = host.LocalNow.DayOfWeek;
        // Both groups are for today, but only the first counts: level 5 leaves the marker unset
        // and level 4 sets it.
        rateUs.ValidationList = [new() { Days = [today], LevelsId = [4] }, new() { Days = [today], LevelsId = [5] }];
        rateUs.ValidateRateUs(5);
        Assert.False(rateUs.IsRateUsDone());
        rateUs.ValidateRateUs(4);
        Assert.True(Preferences.HasKey("RATE_US_KEY"));
    }
}
