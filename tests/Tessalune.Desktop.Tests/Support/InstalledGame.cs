using System.Diagnostics;
using System.Globalization;

namespace Varnel.Desktop.Tests;

/// <summary>A copy of the game for a test to run and tamper with. TESSALUNE_FOLDER names another build to copy.</summary>
internal sealed class InstalledGame : IDisposable
{
    private readonly string m_Root = Directory.CreateTempSubdirectory("tessalune-game-").FullName;
    private Process? m_Process;
    private Task<string>? m_Errors;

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

    public string DataHome => Path.Combine(m_Root, "data");

    public bool HasExited => m_Process!.HasExited;

    public string Archive(string name) => Path.Combine(m_Root, "game", "Content", name + ArchiveFormat.Extension);

    public string DataPath(string file) => Path.Combine(DataHome, "Varnel", "Tessalune", file);

    /// <summary>What a file of the data folder holds so far.</summary>
    public string Data(string file) => File.Exists(DataPath(file)) ? File.ReadAllText(DataPath(file)) : "";

    public void WriteData(string file, string text) => new DataFolder(DataPath("")).Save(file, text);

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

    public void Start(VirtualDisplay? display, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo(Path.Combine(m_Root, "game", "Tessalune"))
        {
            WorkingDirectory = "/",
            RedirectStandardError = true,
        };
        foreach (var name in (string[])["DISPLAY", "WAYLAND_DISPLAY", "XDG_RUNTIME_DIR", "XDG_CURRENT_DESKTOP"])
        {
            start.Environment.Remove(name);
        }

        (start.Environment["XDG_DATA_HOME"], start.Environment["SDL_AUDIO_DRIVER"]) = (DataHome, "dummy");
        foreach (var (name, value) in display is null ? environment : [("DISPLAY", display.Name), .. environment])
        {
            start.Environment[name] = value;
        }

        m_Process?.Dispose();
        m_Process = Process.Start(start)!;
        m_Errors = m_Process.StandardError.ReadToEndAsync();
    }

    public (int Status, string Errors) WaitForExit()
    {
        Assert.True(m_Process!.WaitForExit(Poll.Limit), "The game did not end.");
        return (m_Process.ExitCode, m_Errors!.Result.Trim());
    }

    /// <summary>Stops the process where it is, or lets it go on, as a debugger would.</summary>
    public void Freeze(bool frozen)
    {
        using var signal = Process.Start("kill", [frozen ? "-STOP" : "-CONT", m_Process!.Id.ToString(CultureInfo.InvariantCulture)]);
        signal.WaitForExit();
    }

    /// <summary>Ends the process at once, giving it no chance to finish anything.</summary>
    public void Kill() => m_Process?.Kill();

    public void Dispose()
    {
        Kill();
        m_Process?.WaitForExit();
        m_Process?.Dispose();
        Directory.Delete(m_Root, recursive: true);
    }
}
