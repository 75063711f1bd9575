/*
 * Damages level files, progress records and preference files at random and checks that the game
 * refuses each one or can go on with it. Each test gives Run a trial, which receives a seeded
 * Random and a tryFiles callback. Through that callback the trial says how to make a damaged text
 * and how to offer it, and Run repeats this and counts the texts taken. Blame adds the text to the
 * message of a failure, so that the file can be tried again.
 */
using System.Text;
using System.Text.Json.Nodes;
using Varnel.Tessalune.Level;
using Varnel.Tessalune.MapCreator;
using Varnel.Tessalune.Model;
using Varnel.Tessalune.UI.View;
using Xunit.Abstractions;

namespace Varnel.Tessalune.Tests.Soaking;

/// <summary>Whatever a file holds, the game takes it or refuses it cleanly.</summary>
public sealed class DamagedFileTests(ITestOutputHelper output)
{
    private const int FilesPerSeed = 100;

    /// <summary>
    /// Both counters add up over all seeds of a test and change through Interlocked, so the totals
    /// hold even when seeds run on several threads.
    /// </summary>
    private int m_Files;
    private int m_Taken;

    /// <summary>Makes one seed's damaged files and offers each to the game, which takes it or not.</summary>
    private delegate void TryFiles(Func<string> damage, Func<string, bool> isTaken);

    [Fact]
    public void ALevelFileIsRefusedOrGivesABoardThatCanBePlayedAndEdited() => Run(longSeeds: 400, (random, tryFiles) =>
    {
        using var host = new HeadlessHost().StartOnLevel(1);
        var (levels, board) = (Game.Instance.LevelManager, Game.Instance.Playground);
        var sources = levels.Storage.LevelsAssets.Concat(levels.Storage.AdditionalLevelsAssets)
            .Select(info => info.TextResource!.Text).ToList();
        List<string> taken = [];
        // One source in ten is turned into a level with two stages, so that the progressive
        // reading is tried too.
        string PickSource() => random.Chance(0.1) ? Staged(random.Pick(sources)) : random.Pick(sources);
        tryFiles(() => new Mutator(random).Mutate(PickSource()), text =>
        {
            if (Read(text) is not { } level)
            {
                return false;
            }

            taken.Add(text);
            board.ResetPlayground();
            Game.Instance.Camera.FixCameraToCurrentArrangement(level);
            board.NewGame(level, ELevelSource.Additional);
            // Must end with a board in view, as the next file is loaded straight into the
            // playground.
            Fiddle(host, random);
            return true;
        });

        // A few go the whole way: into the creator's grid, and from the map's button to the end of the level.
        LeaveBoard(host);
        host.OpenCreator();
        foreach (var text in taken.Take(10))
        {
            Blame(text, () => Scenes.FindComponent<CreatorLevelLoader>()!.LoadLevel(new TextResource("Damaged", text)));
            // Two frames run under Blame as well, so that an error which only comes after loading
            // still names its text.
            Blame(text, () => host.Step(2));
        }

        host.ClickOn("BackToMap");
        host.SettleOnMap();
        foreach (var text in taken.TakeLast(2))
        {
            // Puts the damaged level in the place of the first main level, so that the ordinary
            // map button opens it.
            levels.Storage.Levels[0] = Read(text);
            Blame(text, () => host.OpenLevel(MapPlay.MainLevel(1)));
            Blame(text, () => LeaveBoard(host));
        }
    });

    [Fact]
    public void AProgressRecordIsKeptAsideOrStartsTheGame() => Run(longSeeds: 300, (random, tryFiles) =>
    {
        List<string> records = [];
        tryFiles(() => new Mutator(random).Mutate(AnyRecord(random)), text =>
        {
            records.Add(text);
            var progress = TotalProgress.FromJson(text);
            // Writing, reading and writing again must give the same text. For a refused record the
            // left side is null, and the empty text read on the right must then be refused as
            // well.
            Assert.Equal(progress?.ToJson(), TotalProgress.FromJson(progress?.ToJson() ?? "")?.ToJson());
            return progress is not null;
        });

        // Takes the first four whether they were accepted or not, so a refused record must also
        // lead to a game that starts.
        foreach (var text in records.Take(4))
        {
            using var host = new HeadlessHost();
            Preferences.SetString(ProgressController.PROGRESS_KEY, text);
            Blame(text, () => StartAndOpenALevel(host, random));
            var keptAside = Preferences.GetString(ProgressController.UNREADABLE_PROGRESS_KEY);
            // Only a record that cannot be read is kept aside, and then unchanged; otherwise that
            // key stays empty.
            Assert.Equal(TotalProgress.FromJson(text) is null ? text : "", keptAside);
        }
    });

    [Fact]
    public void APreferenceFileIsKeptAsideOrRead() => Run(longSeeds: 300, (random, tryFiles) =>
    {
        // Counts down over the files of one seed: the first two go on to open a level, the rest
        // stop after the checks of the file.
        var starts = 2;

        // Latin-1 keeps every byte, also those that are no UTF-8.
        tryFiles(() => Encoding.Latin1.GetString(new Mutator(random).MutateBytes(AnyPreferences(random))), text =>
        {
            var folder = Directory.CreateTempSubdirectory("tessalune-damaged-");
            var path = Path.Combine(folder.FullName, "preferences.json");
            File.WriteAllBytes(path, Encoding.Latin1.GetBytes(text));
            try
            {
                using var host = new HeadlessHost(dataFolder: folder.FullName);
                // The new host has already dealt with the file: it is still in its place if it was
                // read, and has the .damaged ending if not. Either way its bytes must be the same
                // as before.
                var isRead = File.Exists(path);
                Assert.Equal(text, Encoding.Latin1.GetString(File.ReadAllBytes(isRead ? path : path + ".damaged")));
                // Saving must work after a refusal too, and leave valid JSON at the usual path.
                Preferences.SetInt("Probe", 1);
                Preferences.Save();
                Assert.Equal(1, (int)JsonNode.Parse(File.ReadAllText(path))!["Probe"]!);
                if (starts-- > 0)
                {
                    StartAndOpenALevel(host, random);
                }

                return isRead;
            }
            finally
            {
                folder.Delete(recursive: true);
            }
        });
    });

    private static Arrangement? Read(string text)
    {
        // The text is read in both forms, and the flag in the plain one decides which counts. The
        // result is null when the plain reading fails, or when a progressive level has no staged
        // reading.
        Game.Instance.LevelManager.DeserializeLevel(out Arrangement? level, text);
        Game.Instance.LevelManager.DeserializeLevel(out ProgressiveArrangement? staged, text);
        return level is { IsProgressive: true } ? staged : level;
    }

    private static string Staged(string level)
    {
        // A JsonNode can have only one parent, so each stage needs a clone of its own. Both clones
        // are made before the keys are set, so neither contains the new stages.
        var file = JsonNode.Parse(level)!;
        (file["Iterations"], file["IsProgressive"]) = (new JsonArray(file.DeepClone(), file.DeepClone()), true);
        return file.ToJsonString();
    }

    private static string AnyRecord(Random random) =>
        Saves.After(random.Pick(0, 3, 12, 30, Saves.MainLevels))
            .WithTotems(random.Next(6), random.Pick(0, 3, 12, Saves.Levels.Extra)).ToJson();

    private static string AnyPreferences(Random random) => new JsonObject
    {
        [ProgressController.PROGRESS_KEY] = AnyRecord(random),
        ["RATE_US_KEY"] = 1,
        ["TUTORIAL_BUTTON_FOUND_STATUSWater"] = 1,
    }.ToJsonString();

    /// <summary>Steers, enters values, pencils, undoes and pauses, a few at a time.</summary>
    private static void Fiddle(HeadlessHost host, Random random)
    {
        for (var frame = 0; frame < 8; frame++)
        {
            // Eight times in ten the button goes down, otherwise up, so some stay held over
            // several frames.
            host.Report(random.Pick(Enum.GetValues<GamepadButton>()), down: random.Chance(0.8));
            var axis = random.Pick(Enum.GetValues<GamepadAxis>());
            host.Runtime.InputQueue.GamepadAxisMoved(Gestures.GamepadId, axis, random.Pick(-1, 0, 1));
            host.Step(1, seconds: 0.1);
        }

        // Takes away the pad whose buttons and sticks may still be held, and gives the game a
        // frame to notice before the view is read.
        host.Runtime.InputQueue.GamepadRemoved(Gestures.GamepadId);
        host.Step();
        // The random input may have led away from the board or paused it; going by the map to
        // level 1 gives the next file a board again.
        if (Playthrough.View != EView.Playground)
        {
            LeaveBoard(host);
            host.OpenLevel(MapPlay.MainLevel(1));
        }
    }

    private static void LeaveBoard(HeadlessHost host)
    {
        new WayOut(new Hands(host, new Random(0), new Journal()) { FrameSeconds = 0.1 }, usesGamepad: true).ReachTheMap();
        host.SettleOnMap();
    }

    private static void StartAndOpenALevel(HeadlessHost host, Random random)
    {
        var hands = new Hands(host.StartGame(), random, new Journal()) { FrameSeconds = 0.1 };
        var way = new WayOut(hands, usesGamepad: random.Chance(0.5));
        way.ReachTheMap();
        way.OpenALevel();
    }

    private static void Blame(string text, Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            throw new InvalidOperationException($"{error.Message}\nThe file: {text}\n", error);
        }
    }

    private void Run(int longSeeds, Action<Random, TryFiles> trial)
    {
        Soak.Run(shortSeeds: 1, longSeeds, seed => trial(new Random(seed), (damage, isTaken) =>
        {
            for (var file = 0; file < FilesPerSeed; file++)
            {
                // Made outside Blame, since there is no text to name until it returns.
                var text = damage();
                Blame(text, () => Interlocked.Add(ref m_Taken, isTaken(text) ? 1 : 0));
                Interlocked.Increment(ref m_Files);
            }
        }));
        output.WriteLine($"files: {m_Files}\ntaken: {m_Taken}");
        // At least one file must be taken and one refused; with 100 files, 1 to 99 pass. Otherwise
        // one of the two outcomes was not tried at all.
        Assert.InRange(m_Taken, 1, m_Files - 1);
    }
}
