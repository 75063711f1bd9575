/*
 * Measures the published game from outside, as a separate process. Run publishes into a temporary
 * folder, launches once for a long stay and then several times briefly; Launch writes a save,
 * starts the game and watches its log for the main scene. That folder also holds the game's data
 * and caches, so the launches share them.
 */
using System.Diagnostics;
using Varnel.Tessalune.Stage;

namespace Varnel.Tessalune.Benchmarks;

/// <summary>Publishes the game and starts it as a returning player does, on software OpenGL.</summary>
internal static class StartBenchmark
{
    private const string StartTime = "process start to the main scene's first frame";
    private const string Memory = "peak resident memory";
    private const int Starts = 5;

    /// <summary>Long enough for the title to give way to the map, with every picture loaded and the music playing.</summary>
    private static readonly TimeSpan s_Stay = TimeSpan.FromSeconds(20);

    public static void Run(Report report)
    {
        Report.Heading("The published game");
        if (Obstacle() is { } obstacle)
        {
            report.Skip(StartTime, obstacle);
            report.Skip(Memory, obstacle);
            return;
        }

        using var workspace = new Workspace();
        Workspace.Dotnet("publish", "src/Tessalune.Desktop", "--use-current-runtime", "-o", workspace.Folder);
        // This launch must come first: it meets an empty cache and leaves it filled for the later
        // ones. Its long stay is what makes its memory peak meaningful.
        var first = Launch(workspace.Folder, s_Stay);
        var later = Enumerable.Range(0, Starts).Select(_ => Launch(workspace.Folder, TimeSpan.Zero)).ToList();
        // Of five starts the median is the third fastest, so one or two slow ones do not decide
        // it.
        report.Check(StartTime, later.Median(launch => launch.Seconds), 1.5, "s");
        Report.Note("  the very first time, with no shader in the driver's cache", first.Seconds, "s");
        report.Check(Memory, first.Megabytes, 400, "MB");
    }

    private static string? Obstacle() =>
        !OperatingSystem.IsLinux() ? "Only on Linux can the game be kept out of your own data folder."
        : Environment.GetEnvironmentVariable("DISPLAY") is null or "" ? "There is no display to open a window on."
        : null;

    private static (double Seconds, double Megabytes) Launch(string folder, TimeSpan stay)
    {
        // Has to match where the game looks once XDG_DATA_HOME points at the folder.
        var data = Path.Combine(folder, "Varnel", "Tessalune");
        using (new HeadlessHost(dataFolder: data))
        {
            Preferences.SetString("PROGRESS_KEY", Saves.After(20).ToJson());
        }

        var log = Path.Combine(data, "log.txt");
        // The log is emptied because the line of an earlier launch would end the wait below at
        // once.
        File.WriteAllText(log, "");
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(new ProcessStartInfo(Path.Combine(folder, "Tessalune"))
        {
            Environment =
            {
                ["XDG_DATA_HOME"] = folder,
                ["XDG_CACHE_HOME"] = folder,
                ["SDL_AUDIO_DRIVER"] = "dummy",
                ["LIBGL_ALWAYS_SOFTWARE"] = "1",
            },
        })!;
        // Relies on the wording that DesktopHost logs after a scene's first frame; change both
        // together.
        while (!File.ReadAllText(log).Contains($"first frame of {MainScene.Name}", StringComparison.Ordinal))
        {
            // Doubles as the pause between looks at the log, so the time is only good to about 5
            // ms.
            if (game.WaitForExit(5))
            {
                throw new InvalidOperationException("The published game ended before its main scene.");
            }
        }

        var seconds = clock.Elapsed.TotalSeconds;
        Thread.Sleep(stay);
        // Read before the kill, since an ended process no longer reports its memory.
        var megabytes = game.PeakWorkingSet64 / 1e6;
        game.Kill();
        game.WaitForExit();
        return (seconds, megabytes);
    }
}
