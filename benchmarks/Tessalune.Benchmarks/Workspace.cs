using System.Diagnostics;
using System.Reflection;

namespace Varnel.Tessalune.Benchmarks;

/// <summary>A temporary folder, and the means to build parts of the repository into it.</summary>
internal sealed class Workspace : IDisposable
{
    private static readonly string s_Repository = typeof(Workspace).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>().Single(item => item.Key == "Repository").Value!;

    public string Folder { get; } = Directory.CreateTempSubdirectory("tessalune-").FullName;

    /// <summary>Runs the dotnet command in the repository, and shows what it says only if it fails.</summary>
    public static void Dotnet(params string[] arguments)
    {
        using var process = Process.Start(
            new ProcessStartInfo("dotnet", arguments) { WorkingDirectory = s_Repository, RedirectStandardOutput = true })!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"\"dotnet {string.Join(' ', arguments)}\" failed:\n{output}");
        }
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
