using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Mono.Unix.Native;

namespace Varnel.Desktop.Tests;

/// <summary>
/// Runs a part of a test in a process of its own, as another copy of the game would be; run by the superuser, also as
/// the user that the window tests play as, whom a file's mode can shut out. The test assembly is that process's program:
/// a part is a static method that takes its arguments and returns what it found, which the process writes out.
/// </summary>
internal sealed class Scenario : IDisposable
{
    private readonly Process m_Process;
    private readonly Task<string> m_Output, m_Errors;
    private readonly string? m_Copy;

    private Scenario(Func<string[], string> part, string[] arguments, bool asPlayer)
    {
        if (part.Target is not null)
        {
            throw new ArgumentException("A part runs in another process, so it must be static.", nameof(part));
        }

        var program = Path.Combine(AppContext.BaseDirectory, typeof(Scenario).Assembly.GetName().Name + ".dll");
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true };
        string[] host = [Host, program, part.Method.DeclaringType!.FullName!, part.Method.Name, .. arguments];
        if (asPlayer)
        {
            // The player may read nothing of the superuser's: the program runs from a copy, with a home of the player's.
            m_Copy = Directory.CreateTempSubdirectory("tessalune-scenario-").FullName;
            Assert.Equal(0, Syscall.chmod(m_Copy, (FilePermissions)0x1ed));
            foreach (var file in Directory.GetFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
            {
                var copy = Path.Combine(m_Copy, "program", Path.GetRelativePath(AppContext.BaseDirectory, file));
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                File.Copy(file, copy);
            }

            var home = Directory.CreateDirectory(Path.Combine(m_Copy, "home")).FullName;
            InstalledGame.HandToPlayer([home], unreadable: null);
            (start.Environment["HOME"], start.Environment["DOTNET_CLI_HOME"]) = (home, home);
            var id = InstalledGame.Player.ToString(CultureInfo.InvariantCulture);
            host[1] = Path.Combine(m_Copy, "program", Path.GetFileName(program));
            host = ["setpriv", "--reuid", id, "--regid", id, "--clear-groups", "--", .. host];
        }

        start.FileName = host[0];
        Array.ForEach(host[1..], start.ArgumentList.Add);
        m_Process = Process.Start(start)!;
        (m_Output, m_Errors) = (m_Process.StandardOutput.ReadToEndAsync(), m_Process.StandardError.ReadToEndAsync());
    }

    // The tests run on the runtime's own host; a part runs there too.
    private static string Host => Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath! : "dotnet";

    /// <summary>Starts the part in a process of its own, as the user that runs the tests.</summary>
    public static Scenario Start(Func<string[], string> part, params string[] arguments) => new(part, arguments, asPlayer: false);

    /// <summary>
    /// Runs the part as a user whom a file's mode can shut out, with a folder of that user's as its first argument: in this
    /// process, unless the tests run as the superuser, who gets a process that plays as the player, and gives it the folder.
    /// </summary>
    /// <param name="unreadable">A file in the folder that stays another user's.</param>
    public static string AsPlayer(Func<string[], string> part, string folder, string[] arguments, string? unreadable = null)
    {
        if (!InstalledGame.IsSuperuser)
        {
            return part([folder, .. arguments]);
        }

        InstalledGame.HandToPlayer([folder], unreadable);
        using var scenario = new Scenario(part, [folder, .. arguments], asPlayer: true);
        return scenario.Output();
    }

    /// <summary>Runs the part named on the command line, and writes what it found.</summary>
    public static int Main(string[] arguments)
    {
        var type = typeof(Scenario).Assembly.GetType(arguments[0], throwOnError: true)!;
        var part = type.GetMethod(arguments[1], BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            ?? throw new MissingMethodException(arguments[0], arguments[1]);
        Console.Out.Write((string)part.Invoke(null, [arguments[2..]])!);
        return 0;
    }

    /// <summary>Waits for the end, which must come well, and gives what the part found.</summary>
    public string Output()
    {
        Assert.True(m_Process.WaitForExit(Poll.Limit), "The scenario did not end.");
        Assert.True(m_Process.ExitCode == 0, $"The scenario ended with {m_Process.ExitCode}: {m_Errors.Result}");
        return m_Output.Result;
    }

    public void Dispose()
    {
        if (!m_Process.HasExited)
        {
            m_Process.Kill();
            m_Process.WaitForExit();
        }

        m_Process.Dispose();
        if (m_Copy is not null)
        {
            Directory.Delete(m_Copy, recursive: true);
        }
    }
}
