using System.Diagnostics;

namespace Varnel.Tessalune.Benchmarks;

/// <summary>Builds the archives from their sources into an empty folder, where there is no cache.</summary>
internal static class ContentBenchmark
{
    public static void Run(Report report)
    {
        Report.Heading("The content");
        using var workspace = new Workspace();
        var clock = Stopwatch.StartNew();
        Workspace.Dotnet(
            "run", "-c", "Release", "--no-build", "--project", "tools/Tessalune.Content", "content", workspace.Folder);
        report.Check("a build from nothing", clock.Elapsed.TotalSeconds, 60, "s");

        var archives = new DirectoryInfo(workspace.Folder).GetFiles("*" + ArchiveFormat.Extension);
        report.Check("all archives", archives.Sum(archive => archive.Length) / 1e6, 25, "MB");
    }
}
