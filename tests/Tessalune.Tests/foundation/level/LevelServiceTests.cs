/*
 * Checks the level service of a started game: how the catalogue answers, which surplus level files
 * stop a start, and how levels are saved to and fetched from disk. Each test starts its own host,
 * and Levels reaches the manager through Game.Instance, so it is usable only after that start. A
 * refusal shows as a null level, a warning, the text "-1", a returned message or an exception,
 * depending on the call.
 */
using Varnel.Tessalune.Level;
using Varnel.Tessalune.Stage;

namespace Varnel.Tessalune.Tests.Foundation;

public class LevelServiceTests
{
    private static LevelManager Levels => Game.Instance.LevelManager;

    [Fact]
    public void TheCatalogueHoldsEveryLevelAndLeavesAGapForAnUnsoundOne()
    {
        using var host = new HeadlessHost().StartGame();
        ELevelSource[] sources = [ELevelSource.Tutorial, ELevelSource.Default, ELevelSource.Additional];
        var ids = sources.SelectMany(Levels.Storage.GetArrangements).Select(level => level!.ID);
        // Two levels that shared an ID would make the distinct count fall short.
        Assert.Equal(Saves.Levels.Main + Saves.Levels.Extra + 1, ids.Distinct().Count());
        var third = Levels.GetLevel(ELevelSource.Default, 2)!.ID;

        // A text that cannot be read must leave a null at index 1, so that index 2 still gives the
        // same level as before the refresh.
        Levels.Storage.LevelsAssets[1] = new LevelInfo { TextResource = new TextResource("broken", "{") };
        Levels.Storage.RefreshLevels();

        Assert.Equal(
            [null, null, third, null],
            new[] { -1, 1, 2, Saves.MainLevels }.Select(id => Levels.GetLevel(ELevelSource.Default, id)?.ID));
        // Two sources joined by a flag do not give both lists but an empty one and a warning. As
        // that is the only warning, the broken level and the indexes out of range have logged
        // none.
        Assert.Empty(Levels.Storage.GetArrangements(ELevelSource.Default | ELevelSource.Additional));
        Assert.StartsWith("Not defined source: ", Assert.Single(host.Warnings));
    }

    [Fact]
    public void FurtherLevelFilesAreRefusedAtStartUntilTheMapHasPlacesForThem()
    {
        using var host = new HeadlessHost().StartGame();
        var (main, extra) = (Saves.MainLevels, Saves.Levels.Extra);
        Add("extra", extra + 1);
        Assert.Equal(
            $"map/totems.json has places for {extra} level buttons, but levels/extra has {extra + 1} levels.",
            Restart());

        Add("main", main + 1);
        // The surplus extra file is still there, but the trouble in levels/main is reported ahead
        // of it.
        Assert.StartsWith($"The {main + 1} files of levels/main", Restart());

        Add("main", main + 2, main + 3, main + 4);
        Assert.Equal(
            $"map/path-landscape.json has places for {main} level buttons, but levels/main has {main + 4} levels.",
            Restart());

        // Each new file is a copy of a sound level, so only the number of files can be at fault.
        static void Add(string folder, params int[] numbers) => Array.ForEach(numbers, number =>
            Assets.Add(BuiltInLevels.Asset(BuiltInLevels.Name(folder, number)), Assets.Text("levels/main/01")));

        // The files are counted once, as the main scene is built.
        string Restart()
        {
            Scenes.Load(MainScene.Name);
            return Assert.Throws<InvalidDataException>(() => host.Step()).Message;
        }
    }

    /// <summary>
    /// In the file name, separators and characters such as the colon, the pipe and the line break
    /// turn into underscores, and one more goes in front of a leading dot or a reserved name such
    /// as nul. So "../x" becomes ".._x" and then "_.._x". The level's ID follows the "#".
    /// </summary>
    [Theory]
    [InlineData("Żółw & co. (2)", "Żółw & co. (2)#")]
    [InlineData("", "#")]
    [InlineData("../x", "_.._x#")]
    [InlineData("C:\\a|b?\n", "C__a_b__#")]
    [InlineData("nul.x", "_nul.x#")]
    public void ATitleNamesItsFileSafelyAndStaysAsItIsInside(string title, string prefix)
    {
        using var host = new HeadlessHost().StartGame();
        var board = Cells.Row(1);
        board.UpdateTitle(title);

        // Null is the answer of a save that worked. The same board is saved twice and leaves a
        // single file, so the second save replaces the first.
        Assert.Null(Levels.SaveLevel(board));
        Assert.Null(Levels.SaveLevel(board));

        var path = Assert.Single(Directory.GetFiles(Path.Combine(Application.DataPath, "Levels")));
        var text = "";
        Levels.Downloader.DownloadLevel(Path.GetFileNameWithoutExtension(path), received => text = received);
        Levels.DeserializeLevel(out Model.Arrangement? saved, text);
        Assert.Equal(($"{prefix}{saved!.ID}.json", title), (Path.GetFileName(path), saved.Title));
    }

    [Fact]
    public void AFileThatIsNoSmallRegularOneIsNotDownloaded()
    {
        using var host = new HeadlessHost().StartGame();
        var folder = Directory.CreateDirectory(Application.StreamingAssetsPath).FullName;
        // Each space takes one byte in UTF-8, which makes the file exactly one byte too large.
        File.WriteAllText(Path.Combine(folder, "huge.json"), new string(' ', FolderDownloader.MaxFileBytes + 1));
        using var pipe = new NamedPipe(Path.Combine(folder, "pipe.json"));
        List<string> received = [];
        Levels.Downloader.DownloadLevel("huge", received.Add);
        Levels.Downloader.DownloadLevel("pipe", received.Add);
        // The using declaration disposes the pipe again at the end, so Dispose has to bear a
        // second call.
        pipe.Dispose();

        Assert.Equal(["-1", "-1"], received);
        Assert.Equal(
            [$"Larger than {FolderDownloader.MaxFileBytes} bytes: huge.json", "Not a regular file: " + Path.GetFileName(pipe.Path)],
            host.Warnings);
    }

    [Fact]
    public void AVeryLongTitleIsSavedAndAFailedWriteIsReported()
    {
        using var host = new HeadlessHost().StartGame();
        var board = Cells.Row(1);
        // Each moon takes four bytes in UTF-8, 1200 in all, while common file systems allow about
        // 255 for a name, so the save works only if it shortens the title.
        board.UpdateTitle(string.Concat(Enumerable.Repeat("🌙", 300)));
        Assert.Null(Levels.SaveLevel(board));

        // The player keeps the file on a drive that is not mounted now.
        var saved = Assert.Single(Directory.GetFiles(Application.StreamingAssetsPath));
        File.Delete(saved);
        File.CreateSymbolicLink(saved, Path.Combine(Path.GetTempPath(), "tessalune-unmounted-" + Guid.NewGuid(), "level.json"));

        Assert.Contains("which is not there", Levels.SaveLevel(board));
        // The failed save must leave the link in place and no half-written file beside it.
        Assert.Equal([saved], Directory.GetFileSystemEntries(Application.StreamingAssetsPath));
    }

    /// <summary>In a run whose saves are off, each level save says why in its answer, and the log says it once.</summary>
    [Fact]
    public void ARunWhoseSavesAreOffSaysSoOnceHoweverManyLevelsAreSaved()
    {
        var folder = Directory.CreateTempSubdirectory("tessalune-").FullName;
        // The link leads into a folder that does not exist, and this is what turns the saves off
        // for the run.
        File.CreateSymbolicLink(Path.Combine(folder, "preferences.json"), Path.Combine(folder + ".unmounted", "p.json"));
        using (var host = new HeadlessHost(dataFolder: folder).StartGame())
        {
            // ToList makes the five saves happen here, once each; the query alone would save only
            // when it is enumerated.
            var answers = Enumerable.Range(0, 5).Select(_ => Levels.SaveLevel(Cells.Row(1))).ToList();

            Assert.All(answers, answer => Assert.StartsWith("Saves are off in this run", answer));
            Assert.Single(host.Warnings, line => line.StartsWith("Saves are off", StringComparison.Ordinal));
        }

        Directory.Delete(folder, recursive: true);
    }
}
