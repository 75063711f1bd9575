/*
 * Opens a PlayerFolder in the test's own process and reads back the files it leaves under a
 * temporary folder. The constructor points XDG_DATA_HOME there before a test runs, and xUnit makes
 * a new instance for each test, so none meets another's files. The tests check how log and
 * analytics text is escaped, and what a start does with a pipe at the lock's name.
 */
using Varnel.Tessalune.Playtest;

namespace Varnel.Desktop.Tests;

public sealed class PlayerFolderTests : IDisposable
{
    private readonly DirectoryInfo m_Folder = Directory.CreateTempSubdirectory("tessalune-data-");
    private readonly NativeEnvironment m_Environment = new();

    public PlayerFolderTests() => m_Environment.Set("XDG_DATA_HOME", m_Folder.FullName);

    public void Dispose()
    {
        m_Environment.Dispose();
        m_Folder.Delete(recursive: true);
    }

    private string Location => Path.Combine(m_Folder.FullName, "Varnel", "Tessalune");

    [Fact]
    public void ALogLineReachesTheFileAndStandardErrorWithWhatCouldHideOrForgeTextEscaped()
    {
        const string message = "Map saved: nul\0byte\r\n2026-01-01 Info: forged\t\u001b[2J\u0085 C:\\n \u202egnp.exe \u2028 \ufeff \U000e0041 é 🌙";
        const string escaped = @"Map saved: nul\u0000byte\r\n2026-01-01 Info: forged\t\u001b[2J\u0085 C:\\n \u202egnp.exe \u2028 \ufeff \udb40\udc41 é 🌙";
        var (errors, standardError) = (new StringWriter(), Console.Error);
        // Standard error is shared by the whole process, so the finally block puts the earlier
        // writer back even when the test fails.
        Console.SetError(errors);
        try
        {
            using var data = new PlayerFolder("Tessalune");
            data.WriteLog(LogLevel.Warning, message);
        }
        finally
        {
            Console.SetError(standardError);
        }

        Assert.Equal("Tessalune: " + escaped, errors.ToString().TrimEnd('\n'));
        // An unescaped line break in the message would make a second line and fail here.
        var line = Assert.Single(File.ReadAllLines(Path.Combine(Location, "log.txt")));
        Assert.EndsWith("Z Warning: " + escaped, line, StringComparison.Ordinal);
    }

    [Fact]
    public void AnAnalyticsLineIsJsonWhoseTextsPassTheSameEscape()
    {
        const string name = "Start\"Level\\n\u202e\n";
        var sent = new AnalyticsEvent(name, [new AnalyticsParameter(name, 1L), new AnalyticsParameter("seconds", 1.5)]);
        using (var data = new PlayerFolder("Tessalune"))
        {
            data.WriteAnalytics(sent);
        }

        var line = Assert.Single(File.ReadAllLines(Path.Combine(Location, "analytics.jsonl")));
        Assert.Equal(@"{""event"":""Start\""Level\\n\u202e\n"",""parameters"":{""Start\""Level\\n\u202e\n"":1,""seconds"":1.5}}", line);
        var read = System.Text.Json.Nodes.JsonNode.Parse(line)!;
        // Parsing gives the first name back, so the escape loses nothing.
        Assert.Equal((name, 1.5), ((string)read["event"]!, (double)read["parameters"]!["seconds"]!));
    }

    [Fact]
    public void APipeInPlaceOfTheLockHoldsUpNoStartAndGivesWayToALockFile()
    {
        Directory.CreateDirectory(Location);
        using var pipe = new NamedPipe(Path.Combine(Location, "lock"));
        using (var data = new PlayerFolder("Tessalune"))
        {
            Assert.False(data.IsTaken);
            Assert.Null(data.Data.SavesOff);
            // Opened while the first still holds the new lock file, so it must find the folder
            // taken.
            using var second = new PlayerFolder("Tessalune");
            Assert.True(second.IsTaken);
        }

        // The using disposes the pipe again at the end, so Dispose must bear a second call.
        pipe.Dispose();
        Assert.False(pipe.WasWaitedFor, "The start waited for the pipe.");
        Assert.Contains("it was replaced by a new lock file", File.ReadAllText(Path.Combine(Location, "log.txt")));
    }
}
