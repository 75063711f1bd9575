using System.Diagnostics;
using System.Globalization;

namespace Varnel.Desktop.Tests;

/// <summary>A copy of the game for a test to run and tamper with. TESSALUNE_FOLDER names another build to copy.</summary>
internal sealed class InstalledGame : IDisposable
{
    /// <summary>The user that the superuser's tests play as: nobody, who owns nothing.</summary>
    public const int Player = 65534;

    /// <summary>What the game's lines on standard error begin with.</summary>
    private const string Name = "Tessalune: ";

    /// <summary>What begins the runtime's report of an exception that nothing caught, written as the process dies.</summary>
    private const string Unhandled = "Unhandled exception.";

    /// <summary>The title of the game's window and of its boxes.</summary>
    private const string Title = "Tessalune";

    private readonly string m_Root = Directory.CreateTempSubdirectory("tessalune-game-").FullName;
    private Process? m_Process;
    private Task<string>? m_Errors, m_Output;
    private VirtualDisplay? m_Display;

    // Whether the process's end was looked at, which fails the test once for it.
    private bool m_IsLookedAt;

    public InstalledGame()
    {
        var source = Environment.GetEnvironmentVariable("TESSALUNE_FOLDER") ?? AppContext.BaseDirectory;
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(m_Root, "game", Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public static bool IsSuperuser => Environment.UserName == "root";

    public string DataHome => Path.Combine(m_Root, "data");

    public bool HasExited => m_Process!.HasExited;

    /// <summary>Whether the game's main thread, which steps its frames, waits for the other end of a pipe to be opened.</summary>
    public bool IsHeldUpByAPipe => File.ReadAllText($"/proc/{m_Process!.Id}/task/{m_Process.Id}/wchan") == "wait_for_partner";

    public string GameFolder => Path.Combine(m_Root, "game");

    /// <summary>The folder that the game starts in.</summary>
    public string WorkingFolder { get; set; } = "/";

    public string Archive(string name) => Path.Combine(m_Root, "game", "Content", name + ArchiveFormat.Extension);

    public string DataPath(string file) => Path.Combine(DataHome, "Varnel", "Tessalune", file);

    /// <summary>What a file of the data folder holds so far.</summary>
    public string Data(string file) => File.Exists(DataPath(file)) ? File.ReadAllText(DataPath(file)) : "";

    public void WriteData(string file, string text) => new DataFolder(DataPath("")).Save(file, text);

    /// <summary>Makes this copy a broken install, whose file calls are .NET's own.</summary>
    public void RemoveFileBindingsNativePart()
    {
        foreach (var library in Directory.GetFiles(GameFolder, "libMono.Unix.*", SearchOption.AllDirectories))
        {
            File.Delete(library);
        }
    }

    /// <summary>Keeps the game loading, by putting a pipe in an archive's place, until the result is called.</summary>
    public Action HoldBack(string archive)
    {
        var bytes = File.ReadAllBytes(Archive(archive));
        File.Delete(Archive(archive));
        using var maker = Process.Start("mkfifo", [Archive(archive)]);
        maker.WaitForExit();
        return () =>
        {
            using var pipe = new FileStream(Archive(archive), FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
            pipe.Write(bytes);
        };
    }

    public void Start(VirtualDisplay? display, params (string Name, string Value)[] environment) =>
        Launch(new ProcessStartInfo(Path.Combine(m_Root, "game", "Tessalune")), display, environment);

    /// <summary>
    /// Starts the game on a data folder of its own, as a player would: without the superuser's rights, which read any file
    /// and write any folder. Run by the superuser, it starts the game as <see cref="Player"/>, who must own the folder.
    /// </summary>
    /// <param name="environment">Takes the place of the variables that name the home folder.</param>
    public void StartAsPlayer(VirtualDisplay display, string dataHome, params (string Name, string Value)[] environment)
    {
        var game = Path.Combine(m_Root, "game", "Tessalune");
        (string Name, string Value)[] home = [("XDG_DATA_HOME", dataHome), ("HOME", dataHome), .. environment];
        if (!IsSuperuser)
        {
            Launch(new ProcessStartInfo(game), display, home);
            return;
        }

        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(m_Root, (UnixFileMode)0x1ed);
        }

        var id = Player.ToString(CultureInfo.InvariantCulture);
        Launch(new ProcessStartInfo("setpriv", ["--reuid", id, "--regid", id, "--clear-groups", "--", game]), display, home);
    }

    /// <summary>
    /// Gives folders to the user that the game plays as, so that a save which wrote through a link could. An unreadable
    /// file stays another user's.
    /// </summary>
    public static void HandToPlayer(string[] folders, string? unreadable)
    {
        if (IsSuperuser)
        {
            Run("chown", ["-R", "--no-dereference", $"{Player}:{Player}", .. folders]);
            if (unreadable is not null)
            {
                Run("chown", ["--no-dereference", "0:0", unreadable]);
            }
        }

        static void Run(string program, string[] arguments)
        {
            using var process = Process.Start(program, arguments);
            process.WaitForExit();
        }
    }

    /// <summary>Asks the game to end, as logging out does.</summary>
    public void Terminate()
    {
        using var signal = Process.Start("kill", ["-TERM", m_Process!.Id.ToString(CultureInfo.InvariantCulture)]);
        signal.WaitForExit();
    }

    private void Launch(ProcessStartInfo start, VirtualDisplay? display, (string Name, string Value)[] environment)
    {
        (start.WorkingDirectory, start.RedirectStandardError, start.RedirectStandardOutput) = (WorkingFolder, true, true);
        foreach (var name in (string[])["DISPLAY", "WAYLAND_DISPLAY", "XDG_RUNTIME_DIR", "XDG_CURRENT_DESKTOP"])
        {
            start.Environment.Remove(name);
        }

        (start.Environment["XDG_DATA_HOME"], start.Environment["SDL_AUDIO_DRIVER"]) = (DataHome, "dummy");
        foreach (var (name, value) in display is null ? environment : [("DISPLAY", display.Name), .. environment])
        {
            start.Environment[name] = value;
        }

        LookAtTheEnd();
        m_Display = display;
        m_Process?.Dispose();
        m_Process = Process.Start(start)!;
        (m_Errors, m_Output, m_IsLookedAt) = (m_Process.StandardError.ReadToEndAsync(), m_Process.StandardOutput.ReadToEndAsync(), false);
    }

    /// <summary>
    /// Fails the test where the process, once ended, died of an exception that nothing caught, or wrote on standard output,
    /// where neither the game nor its libraries write anything. Any library may write on standard error, in words of its
    /// own; the runtime's report of such an exception is the one that must never be there.
    /// </summary>
    private void LookAtTheEnd()
    {
        if (m_Process is not { HasExited: true } || m_IsLookedAt)
        {
            return;
        }

        m_IsLookedAt = true;
        Assert.False(
            StandardError.Split('\n').Any(line => line.StartsWith(Unhandled, StringComparison.Ordinal)),
            "The game died of an exception that nothing caught:\n" + StandardError);
        Assert.True(m_Output!.Result == "", "The game wrote on standard output:\n" + m_Output.Result);
    }

    /// <summary>
    /// Waits for the end, and gives the status and the game's own lines on standard error, without the name that begins
    /// each. The libraries' lines, such as a window system's that finds no session, are not the game's. A box in which
    /// the game says why it ends is closed, as the player would close it.
    /// </summary>
    public (int Status, string Errors) WaitForExit()
    {
        // Boxes are looked for between waits, so that a game which ends at once is seen to end at once.
        for (var clock = Stopwatch.StartNew(); !m_Process!.WaitForExit(TimeSpan.FromMilliseconds(250));)
        {
            Assert.True(clock.Elapsed < Poll.Limit, "The game did not end.");
            foreach (var box in m_Display?.Boxes(Title) ?? [])
            {
                m_Display!.Close(box);
            }
        }

        LookAtTheEnd();
        var own = StandardError.Split('\n').Where(line => line.StartsWith(Name, StringComparison.Ordinal));
        return (m_Process.ExitCode, string.Join('\n', own.Select(line => line[Name.Length..])).Trim());
    }

    /// <summary>All that the process wrote on standard error, once it has ended.</summary>
    public string StandardError => m_Errors!.Result;

    /// <summary>Stops the process where it is, or lets it go on, as a debugger would.</summary>
    public void Freeze(bool frozen)
    {
        using var signal = Process.Start("kill", [frozen ? "-STOP" : "-CONT", m_Process!.Id.ToString(CultureInfo.InvariantCulture)]);
        signal.WaitForExit();
    }

    /// <summary>Ends the process at once, giving it no chance to finish anything.</summary>
    public void Kill() => m_Process?.Kill();

    /// <summary>Kills the process, if it still runs, and waits for its end.</summary>
    public void Stop()
    {
        Kill();
        m_Process?.WaitForExit();
        LookAtTheEnd();
    }

    public void Dispose()
    {
        try
        {
            Stop();
        }
        finally
        {
            m_Process?.Dispose();
            Directory.Delete(m_Root, recursive: true);
        }
    }
}
