using Mono.Unix.Native;
using Varnel.Tessalune.Playtest;

namespace Varnel.Desktop.Tests;

/// <summary>The real executable in its window, with odd entries where its lock and its logs belong.</summary>
public sealed class DataFolderWindowTests : WindowTest
{
    [WindowFact]
    public void TwoCopiesNeverBothPlayWhateverStandsAtTheLock()
    {
        using var odd = new OddEntries();
        foreach (var entry in OddEntries.All)
        {
            var home = Directory.CreateTempSubdirectory("tessalune-home-").FullName;
            var data = Path.Combine(home, "Varnel", "Tessalune");
            odd.Make(entry, Path.Combine(data, "lock"), limit: 1 << 20);
            InstalledGame.HandToPlayer([home, odd.Outside], entry == OddEntry.Unreadable ? Path.Combine(data, "lock") : null);

            Installed.StartAsPlayer(Display, home);
            var window = Display.TakeWindow("Tessalune");
            using (var second = new InstalledGame())
            {
                second.StartAsPlayer(Display, home);
                Assert.Equal((1, "Tessalune is already running."), second.WaitForExit());
            }

            Installed.Terminate();
            Assert.Equal(0, Installed.WaitForExit().Status);
            var log = File.ReadAllText(Path.Combine(data, "log.txt"));
            Assert.Equal(entry != OddEntry.Oversized, log.Contains("it was replaced by a new lock file", StringComparison.Ordinal));
            Assert.DoesNotContain(window, Display.Do("search --onlyvisible --name ^Tessalune$"));
            Directory.Delete(home, recursive: true);
        }

        Assert.False(odd.WasWaitedFor(), "A copy waited for the pipe.");
    }

    [WindowFact]
    public void APipeAtALogHoldsUpNeitherTheWindowNorTheEnd()
    {
        using var odd = new OddEntries();
        foreach (var log in (string[])["log.txt", "analytics.jsonl"])
        {
            var home = Directory.CreateTempSubdirectory("tessalune-home-").FullName;
            var data = Path.Combine(home, "Varnel", "Tessalune");
            odd.Make(OddEntry.Pipe, Path.Combine(data, log), limit: 0);
            InstalledGame.HandToPlayer([home, odd.Outside], unreadable: null);

            // Someone reads the pipe, so that opening it to write succeeds, and each line would then wait for room.
            var reader = Syscall.open(Path.Combine(data, log), OpenFlags.O_RDONLY | OpenFlags.O_NONBLOCK);
            Installed.StartAsPlayer(Display, home);
            Display.TakeWindow("Tessalune");
            Poll.Until(() => File.Exists(Path.Combine(data, "preferences.json")));
            Installed.Terminate();

            var (status, errors) = Installed.WaitForExit();
            Assert.Equal(0, status);
            Assert.Contains($"Can't write {log}: it is not a regular file", errors);
            Assert.Equal(0, Syscall.close(reader));
            Directory.Delete(home, recursive: true);
        }
    }

    [WindowFact]
    public void WithoutTheFileBindingsNativePartTheGamePlaysAndSavesWithNetAlone()
    {
        foreach (var library in Directory.GetFiles(Installed.GameFolder, "libMono.Unix.*", SearchOption.AllDirectories))
        {
            File.Delete(library);
        }

        Installed.Start(Display);
        var window = Display.TakeWindow("Tessalune");
        Poll.Until(() => Installed.Data("log.txt").Contains("Drew the first frame of Vorizezova3R"));
        Display.Close(window);

        Assert.Equal((0, ""), Installed.WaitForExit());
        Assert.Contains("TutorialCompleted", Installed.Data("preferences.json"));
    }
}
