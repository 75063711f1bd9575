/*
 * Drives the level creator through simulated keys and clicks, then checks boards, messages and the
 * files on disk. Boards are compared as short strings, and AssertBoard holds both the edited model
 * and what the views show against one expected text. Tests that need prepared files take
 * LevelsFolder from a host that has not started, fill the folder, and only then call
 * StartInCreator, so that the start already meets those files. OpenPanel comes before SavedNames
 * and OpenSaved, which read the rows of the list on screen.
 */
using Varnel.Tessalune.Level;
using Varnel.Tessalune.Model;
using Varnel.Tessalune.Tests.Foundation;
using Varnel.Tessalune.UI.Creator;
using Varnel.Tessalune.UI.View;
using Varnel.Tessalune.View;
using static Varnel.Tessalune.Model.EHexDirection;
using static Varnel.Tessalune.Playtest.CreatorPlay;

namespace Varnel.Tessalune.Tests.Creator;

public class CreatorFilesTests : CreatorTest
{
    [Fact]
    public void ABoardMadeByHandIsSavedReopenedAndWon()
    {
        // Fields come first and hints after them, both in ordinal order. The 5 carries an L
        // although only its digit is pressed below, so that answer locks its field by itself,
        // while the H comes from the extra Q.
        const string made = "12,12=3 12,13=1H 13,12=5L 13,13=2 11,12>Right 11,13>Right";
        using var host = new HeadlessHost().StartInCreator();
        host.EditSlot(12, 12, Key.Digit3);
        host.EditSlot(13, 12, Key.Digit5);
        host.EditSlot(12, 13, Key.Digit1, Key.Q);
        host.EditSlot(13, 13, Key.Digit2);
        host.ClickOn(HintAt(11, 12, Right));
        host.ClickOn(HintAt(11, 13, Right));
        host.TypeInto("TitleInput", "Żółw 1");
        host.TypeInto("DescriptionInput", "Slow");
        host.ClickOnMiddleOf("Save");
        Assert.Equal("Map saved: Żółw 1", TextOf("News"));

        // The board is emptied and another title typed, so that the board and both texts checked
        // after reopening can only have come from the file.
        host.ClickOnMiddleOf("Restart");
        host.TypeInto("TitleInput", "x");
        AssertBoard("");
        OpenPanel(host);
        host.ClickOnMiddleOf("OpenSaved");
        AssertBoard(made);
        Assert.Equal(["Żółw 1", "Slow"], Scenes.FindComponents<TextInput>().Select(input => input.Text));

        // The saved file takes the place of the first built-in level, which shows that the game
        // itself can load and win what the creator wrote. RefreshLevels has to follow the swap,
        // before the map opens the level.
        var storage = Game.Instance.LevelManager.Storage;
        var file = new TextResource("made", File.ReadAllText(SavedFiles.Single()));
        storage.LevelsAssets[0] = new LevelInfo { TextResource = file };
        storage.RefreshLevels();
        host.ClickOn("BackToMap");
        host.WaitForMap();
        host.RunFor(1);
        host.OpenLevel(Game.Instance.Biomes.PathController.DefaultLevelButtons[0]);
        Assert.Equal(made, Describe(Game.Instance.Playground.CurrentArrangement!));
        host.SolveBoard();
        host.WaitFor(EView.Intermediate);
    }

    [Fact]
    public void ABuiltInLevelOpensAsACopyWithItsVerdict()
    {
        using var host = new HeadlessHost().StartInCreator();
        var level = Game.Instance.LevelManager.Storage.Levels[0]!;
        // Described before the creator touches the level, so that the last assertion can compare
        // the level with its state from before the edit.
        var original = Describe(level);
        OpenPanel(host);
        // The null half of the pair says that LoadLevel cannot be found until a level has been
        // picked, which is why the click on Level comes first.
        Assert.Equal(("1. " + level.Title, null), (TextOf("Level"), Scenes.FindObject("LoadLevel")));

        host.ClickOnMiddleOf("Level");
        host.ClickOnMiddleOf("LoadLevel");
        AssertBoard(original);
        Assert.Equal("1 answer: True", TextOf("SingleAnswer"));

        // Changes the flags of a field that the level surely has. The edited board must differ
        // while the level's own description stays the same, which fails if the two share their
        // fields.
        var (x, y) = level.ClosestElement!.PositionId;
        host.EditSlot(x, y, Key.E, Key.F1);
        Assert.NotEqual(original, Board);
        Assert.Equal(original, Describe(level));
    }

    [Fact]
    public void ABoardBeyondTheGridAndAFailedSaveAreReportedAndCostNothing()
    {
        using var host = new HeadlessHost().StartInCreator();
        host.EditSlot(12, 12, Key.Digit2);

        // A file where the data folder should be stops even the superuser.
        Directory.Delete(Application.DataPath, recursive: true);
        File.WriteAllText(Application.DataPath, "a file where the folder should be");

        // The field at x = 25 makes the whole board be refused. The one at 3,3 is not kept either,
        // as the unchanged "12,12=2" shows at the end.
        Creator.LoadArrangement(Cells.Board(Cells.Field(3, 3), Cells.Field(25, 3)));
        host.ClickOnMiddleOf("Save");
        // Both failures have happened by now, but the first message still stands. The second is
        // expected only after 3.1 seconds, so a later message must wait its turn instead of
        // replacing the earlier one.
        Assert.StartsWith("Map does not fit", TextOf("News"));

        host.RunFor(3.1);
        Assert.Equal("Map could not be saved: " + host.Warnings.Last(), TextOf("News"));
        AssertBoard("12,12=2");
        // Removes the blocking file before the host is disposed at the end of the method.
        File.Delete(Application.DataPath);
    }

    [Fact]
    public void EveryStageAndTheSingleBoardKeepExactlyTheirOwn()
    {
        using var host = new HeadlessHost().StartInCreator();
        const string single = "12,12=4L 13,12>Left";
        host.EditSlot(12, 12, Key.Digit4);
        host.ClickOn(HintAt(13, 12, Left));
        ToggleStages(host);

        // Neighbouring stages share cells and differ in their flags, and each is edited so that early hints go away.
        Key[] marks = [Key.E, Key.Q, Key.F1];
        List<string> stages = [];
        // Stage 5, for example, gets the answer 1 + 5/4 = 2, the mark at 5 % 3 = 2, which is F1
        // and reads as G, and the direction at index 5. The order of marks must match the letters
        // "LHG" below.
        for (var stage = 0; stage < 10; stage++)
        {
            GoToStage(host, stage);
            // An unvisited stage must be empty, so neither the single board nor the stage before
            // it may leak in.
            AssertBoard("");
            // D clears the field again, so 10,12 is missing from the expected text.
            host.EditSlot(10, 12, Key.Digit1, Key.D);
            host.EditSlot(12, 12, Key.Digit1 + (stage / 4), marks[stage % 3]);
            var direction = HexDirections.All[stage % 6];
            // One step against the direction gives the cell whose hint points at 12,12. For Right
            // that is 11,12.
            var (x, y) = new ArrangementID(12, 12).MoveTo(direction.OppositeDirection());
            host.ClickOn(HintAt(x, y, direction));
            stages.Add($"12,12={1 + (stage / 4)}{"LHG"[stage % 3]} {x},{y}>{direction}");
        }

        ToggleStages(host);
        AssertBoard(single);
        host.EditSlot(14, 14, Key.Digit1, Key.D);
        host.ClickOnMiddleOf("Save");
        Game.Instance.LevelManager.DeserializeLevel(out Arrangement? savedSingle, File.ReadAllText(SavedFiles.Single()));
        Assert.Equal(single, Describe(savedSingle!));
        // Later calls of SavedFiles.Single() allow one file only, so the single board's save has
        // to go before the stages are saved.
        File.Delete(SavedFiles.Single());

        // Pressed while the single board is shown, so it must leave the stages alone. The loop
        // below finds them unchanged.
        host.ClickOnMiddleOf("Restart");
        ToggleStages(host);
        // Jumps forwards and backwards, since a stage written back under the wrong index could go
        // unnoticed in a plain climb from 0 to 9.
        foreach (var stage in new[] { 9, 0, 1, 5, 2 })
        {
            GoToStage(host, stage);
            AssertBoard(stages[stage]);
        }

        host.ClickOnMiddleOf("Save");
        Game.Instance.LevelManager.DeserializeLevel(out ProgressiveArrangement? saved, File.ReadAllText(SavedFiles.Single()));
        Assert.Equal(stages, saved!.ProgressiveElements.Select(cells => Describe(Cells.Board([.. cells.Values]))));
        // Six containers are the six neighbours of the one field left at 12,12. Those made for the
        // cleared field at 10,12 would raise the count.
        Assert.All(saved.ProgressiveHintsContainers, containers => Assert.Equal(6, containers.Count));

        host.ClickOnMiddleOf("Restart");
        Assert.False(Scenes.FindObject("StagesToggle")!.Require<Toggle>().IsOn);
    }

    [Fact]
    public void AStageRefusesTheFlagOfAHintThatItLacks()
    {
        using var host = new HeadlessHost().StartInCreator();
        ToggleStages(host);
        host.EditSlot(12, 12, Key.Digit2);
        // Subscribed after the toggle and the edit, so only the calls in the loop below can trip
        // it.
        Creator.ArrangementValidated += _ => Assert.Fail("A refused flag must not run the test.");
        var stray = new SceneObject("Hint").AddComponent<HintView>();
        stray.Init(new Hint(Left));
        var cell = new SceneObject("Cell").AddComponent<HintsContainerView>();
        cell.Init(Cells.Container(3, 3));

        // The parents fail at three successive lookups: no container above the hint, a container
        // at 3,3 that the board lacks, and the real one at 11,12, which has a hint to the Right
        // but none to the Left. The warnings are expected in this order.
        foreach (var parent in new[] { null, cell.Transform, HintAt(11, 12, Right).Transform.Parent })
        {
            stray.Transform.SetParent(parent);
            Creator.OnHintActiveChanged(stray);
        }

        AssertBoard("12,12=2");
        Assert.Equal(
            [
                "Can't locate parent hints container",
                "currentHintsContainer doesn't contain posId: 3 : 3",
                "currentHintsContainer[posId].Hints[hintView.HintModel.Direction] is null",
            ],
            host.Warnings);
    }

    [Fact]
    public void AFolderOfPipesDevicesFoldersAndHugeFilesBlocksNoFrame()
    {
        using var host = new HeadlessHost();
        var folder = LevelsFolder(host);
        // Opening a named pipe for reading normally blocks until a writer appears, so a listing
        // that opened this entry would hang the frame.
        using var pipe = new NamedPipe(Path.Combine(folder, "pipe#1.json"));
        File.CreateSymbolicLink(Path.Combine(folder, "null#2.json"), "/dev/null");
        Directory.CreateDirectory(Path.Combine(folder, "folder#3.json"));
        // The padding is spaces, one byte each, so the text is still a well-formed level and
        // exactly one byte over the limit. Its size alone can rule it out. The older date puts it
        // below small#5 in the list, which runs from newest to oldest.
        WriteLevel(folder, "huge#4", LevelText("", "").PadRight(FolderDownloader.MaxFileBytes + 1), DateTime.UnixEpoch);
        // As some editors save a file: after a byte order mark.
        WriteLevel(folder, "small#5", "\uFEFF" + LevelText("", ""), DateTime.UnixEpoch.AddDays(1));

        host.StartInCreator();
        OpenPanel(host);
        Assert.Equal(["small#5", "huge#4"], SavedNames);

        OpenSaved(host, "huge#4");
        Assert.Equal($"Could not open: Larger than {FolderDownloader.MaxFileBytes} bytes: huge#4.json", TextOf("News"));
        OpenSaved(host, "small#5");
        AssertBoard("12,12=2");
        host.ClickOnMiddleOf("Save");
        // Saving an opened file adds a new entry at the top instead of overwriting small#5, so the
        // slice skips that entry and finds the old two in place.
        Assert.Equal(["small#5", "huge#4"], SavedNames[1..]);
        pipe.Dispose();
        Assert.False(pipe.WasWaitedFor, "A frame waited for the pipe.");

        // One visit lists the folder once, and says in one line what it passed over.
        Assert.Single(host.Warnings, warning => warning.Contains("pipe#1.json", StringComparison.Ordinal));
        Assert.Contains("Not a regular file, so not listed: 3 entries, folder#3.json, null#2.json, pipe#1.json", host.Warnings);
        Assert.Contains(host.Warnings, warning => warning.StartsWith("Larger than", StringComparison.Ordinal));
    }

    [Fact]
    public void LongTextsOfAFileAreCutWithOneWarningAndTheFileStaysAsItIs()
    {
        using var host = new HeadlessHost();
        var folder = LevelsFolder(host);
        // The moon takes two chars, the 240th and 241st. A plain cut after 240 would leave half of
        // the pair, so the expected description ends at 239 and drops it whole.
        var text = LevelText(new string('t', 1_000_000), new string('d', 239) + "🌙 and more");
        WriteLevel(folder, "long#6", text, DateTime.UnixEpoch);
        host.StartInCreator();
        OpenPanel(host);
        OpenSaved(host, "long#6");

        AssertBoard("12,12=2");
        Assert.Equal([new string('t', 48), new string('d', 239)], Scenes.FindComponents<TextInput>().Select(input => input.Text));
        Assert.Equal(48, Scenes.FindObject("TitleInput")!.Require<TextInput>().Label.Text.Length);
        Assert.Single(host.Log, entry => entry.Message == "Title or description cut to fit: long#6");
        Assert.Equal(text, File.ReadAllText(Path.Combine(folder, "long#6.json")));
    }

    [Fact]
    public void ValuesThatNoBoardHoldsMakeAFileUnreadable()
    {
        using var host = new HeadlessHost();
        var folder = LevelsFolder(host);
        // The JSON stays well formed and only the number changes, so the refusal must come from a
        // check of the value and not from the parser. The board edited beforehand has to survive
        // it.
        WriteLevel(folder, "absurd#7", LevelText("", "").Replace("\"TargetValue\":2", "\"TargetValue\":100000"), DateTime.UnixEpoch);
        host.StartInCreator();
        host.EditSlot(10, 10, Key.Digit1);
        OpenPanel(host);
        OpenSaved(host, "absurd#7");

        Assert.Equal("Not a level file: absurd#7", TextOf("News"));
        AssertBoard("10,10=1");
    }

    [Fact]
    public void WhatAnInterruptedSaveLeftIsRemovedAtTheStartAndAtTheNextSave()
    {
        using var host = new HeadlessHost();
        var folder = LevelsFolder(host);
        File.WriteAllText(Path.Combine(folder, "cut#1.json.tmp"), """{"ID":1,"Fie""");
        File.WriteAllText(Path.Combine(folder, "empty#2.json.tmp"), "");
        File.WriteAllText(Path.Combine(folder, "notes.tmp"), "not a save's");

        // The folder may be shared with another program, whose temporaries the game gives no names like.
        File.WriteAllText(Path.Combine(folder, "editor.json.tmp"), "another program's");
        File.WriteAllText(Path.Combine(folder, "notes#draft.json.tmp"), "another program's");
        Directory.CreateDirectory(Path.Combine(folder, "folder#3.json.tmp"));
        host.StartInCreator();
        Assert.Equal(["editor.json.tmp", "folder#3.json.tmp", "notes#draft.json.tmp", "notes.tmp"], Entries(folder));

        // Written after the start has done its cleaning, so only the save below can remove it.
        // Until then the list must not show it as a level.
        File.WriteAllText(Path.Combine(folder, "later#4.json.tmp"), "");
        OpenPanel(host);
        Assert.Empty(SavedNames);
        host.ClickOnMiddleOf("Save");
        var saved = Path.GetFileName(Assert.Single(SavedFiles, path => path.EndsWith(".json", StringComparison.Ordinal)));
        // The comparison depends on order: the new save's name has to sort ordinally before
        // "editor.json.tmp".
        Assert.Equal([saved, "editor.json.tmp", "folder#3.json.tmp", "notes#draft.json.tmp", "notes.tmp"], Entries(folder));
    }

    private static string LevelsFolder(HeadlessHost host) =>
        Directory.CreateDirectory(Path.Combine(host.DataFolder, "Levels")).FullName;

    /// <summary>
    /// A minimal level with the answer 2 at 12,12, which is why tests that open it expect the board
    /// "12,12=2".
    /// </summary>
    private static string LevelText(string title, string description) => RecordJson.Write(new LevelData
    {
        Fields = [new FieldData { IdX = 12, IdY = 12, TargetValue = 2 }],
        Title = title,
        Description = description,
    });

    private static void WriteLevel(string folder, string name, string text, DateTime writtenAt)
    {
        var path = Path.Combine(folder, name + ".json");
        File.WriteAllText(path, text);
        // Set after the text is written, because writing would move the time to now. Tests rely on
        // it for the order of the list.
        File.SetLastWriteTimeUtc(path, writtenAt);
    }

    private static List<string> Entries(string folder) =>
        [.. Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal)];

    /// <summary>
    /// Inactive rows are left out, so only those on show count. The rows are looked up anew at each
    /// use and follow changes to the list.
    /// </summary>
    private static IEnumerable<Transform> SavedRows => Scenes.FindComponent<SavedLevelList>()!.m_Rows.Transform.Children
        .Where(row => row.SceneObject.ActiveInHierarchy);

    private static List<string> SavedNames => [.. SavedRows.Select(row => row.SceneObject.GetComponentInChildren<Label>()!.Text)];

    private static void OpenSaved(HeadlessHost host, string name)
    {
        // Single throws if the name is missing or listed twice, so a wrong list fails here and no
        // other row is clicked.
        var row = SavedRows.Single(row => row.SceneObject.GetComponentInChildren<Label>()!.Text == name);
        host.ClickOn(row.SceneObject.GetComponentInChildren<Button>()!);
    }

    private static void OpenPanel(HeadlessHost host)
    {
        host.ClickOnMiddleOf("LevelsTab");
        host.RunFor(0.6);
    }

    private static void ToggleStages(HeadlessHost host)
    {
        host.ClickOnMiddleOf("StagesToggle");
        host.RunFor(0.6);
    }

    /// <summary>
    /// Maps stages 0 to 9 onto the slider's width from 0 to 1, so stage 3 is a click one third
    /// along. The 9f keeps the division from rounding down to 0.
    /// </summary>
    private static void GoToStage(HeadlessHost host, int stage) => host.ClickOnMiddleOf("StageSlider", stage / 9f);
}
