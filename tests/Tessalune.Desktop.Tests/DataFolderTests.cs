using Varnel.Tessalune.Playtest;
using static SDL.SDL3;

namespace Varnel.Desktop.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly DirectoryInfo m_Folder = Directory.CreateTempSubdirectory("tessalune-data-");

    public void Dispose() => m_Folder.Delete(recursive: true);

    private string Location => Path.Combine(m_Folder.FullName, "Varnel", "Tessalune");

    [Fact]
    public void ALogLineReachesTheFileAndStandardErrorWithItsControlCharactersEscaped()
    {
        const string escaped = @"Map saved: nul\u0000byte\r\n2026-01-01 Info: forged\t\u001b[2J\u0085";
        UseFolder();
        var (errors, standardError) = (new StringWriter(), Console.Error);
        Console.SetError(errors);
        try
        {
            using var data = new DataFolder("Tessalune");
            data.WriteLog(LogLevel.Warning, "Map saved: nul\0byte\r\n2026-01-01 Info: forged\t\u001b[2J\u0085");
        }
        finally
        {
            Console.SetError(standardError);
        }

        Assert.Equal(escaped, errors.ToString().TrimEnd('\n'));
        var line = Assert.Single(File.ReadAllLines(Path.Combine(Location, "log.txt")));
        Assert.EndsWith("Z Warning: " + escaped, line, StringComparison.Ordinal);
    }

    [Fact]
    public void APipeInPlaceOfTheLockHoldsUpNoStart()
    {
        UseFolder();
        Directory.CreateDirectory(Location);
        using var pipe = new NamedPipe(Path.Combine(Location, "lock"));
        using (var data = new DataFolder("Tessalune"))
        {
            Assert.False(data.IsTaken);
        }

        pipe.Dispose();
        Assert.False(pipe.WasWaitedFor, "The start waited for the pipe.");
    }

    private void UseFolder() => SDL_setenv_unsafe("XDG_DATA_HOME", m_Folder.FullName, 1);
}
