namespace Varnel.Desktop.Tests;

/// <summary>The real executable, as a player starts it.</summary>
public sealed class WindowTests : WindowTest
{
    private const int Night = 0x0a0b26;

    [WindowFact]
    public void OpensOnTheLoadingSceneFollowsResizingHandsOverAndClosesCleanly()
    {
        var goOn = Installed.HoldBack("mainscene");
        Installed.Start(Display);
        var window = Display.TakeWindow("Tessalune");
        Assert.Contains("1280x720", Display.Do($"getwindowgeometry {window}"));
        Poll.Until(() => ShowsLogo(1280, 720) && Display.Shows(1279, 719, Night));

        Display.Do($"windowsize {window} 540 960");
        Poll.Until(() => ShowsLogo(540, 960) && Display.Shows(539, 959, Night));

        // A square window has bars above and below a screen of 4:3.
        Display.Do($"windowsize {window} 800 800");
        Poll.Until(() => Display.Shows(799, 99, 0) && Display.Shows(799, 100, Night) && Display.Shows(0, 700, 0));

        goOn();
        Poll.Until(() => Installed.Data("log.txt").Contains("Executed"));
        Display.Close(window);
        Assert.Equal((0, ""), Installed.WaitForExit());

        // On an X display with no Wayland session named, X is tried first and Wayland's library has nothing to say.
        Assert.DoesNotMatch("(?i)wayland|XDG_RUNTIME_DIR", Installed.StandardError);
    }

    [WindowFact]
    public void DamagedPreferencesAreSetAsideAndTheGameStartsAfresh()
    {
        const string damaged = "{\"PROGRESS_KEY\":";
        Installed.WriteData("preferences.json", damaged);
        Installed.Start(Display);
        var window = Display.TakeWindow("Tessalune");
        Poll.Until(() =>
        {
            Display.Do("mousemove 640 360 click 1");
            return Installed.Data("analytics.jsonl").Contains("StartLevel");
        });

        Display.Close(window);
        var (status, errors) = Installed.WaitForExit();
        Assert.Equal(0, status);
        Assert.Contains("preferences", Assert.Single(errors.Split('\n')));
        Assert.Equal(damaged, Installed.Data("preferences.json.damaged"));
        Assert.Contains("TutorialCompleted", Installed.Data("preferences.json"));
    }

    [WindowFact]
    public void ASecondCopyOnTheSameDataFolderSaysSoInABoxAndTheLogAndLeavesTheRestAlone()
    {
        Installed.Start(Display);
        var window = Display.TakeWindow("Tessalune");
        Poll.Until(() => Installed.Data("preferences.json") != "" && Installed.Data("analytics.jsonl") != "");
        using var second = new InstalledGame();

        // Frozen, the first copy writes nothing of its own while the second runs, and still holds the folder.
        Installed.Freeze(true);
        var before = FilesOf(Installed.DataPath(""));
        var log = Installed.Data("log.txt");
        second.Start(Display, ("XDG_DATA_HOME", Installed.DataHome));

        // In a box too, though no desktop is named, which the player closes.
        Display.Close(Display.TakeBox("Tessalune"));
        Assert.Equal((1, "Tessalune is already running."), second.WaitForExit());
        Assert.Equal(before.Where(IsNoLog), FilesOf(Installed.DataPath("")).Where(IsNoLog));
        var added = Installed.Data("log.txt")[log.Length..];
        Assert.EndsWith("Z Error: Tessalune is already running.\n", added);
        Assert.Single(added.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Installed.Freeze(false);

        Display.Close(window);
        Assert.Equal((0, ""), Installed.WaitForExit());

        // A copy that is killed holds nothing any more.
        Installed.Start(Display);
        Display.TakeWindow("Tessalune");
        Installed.Kill();
        Installed.WaitForExit();
        second.Start(Display, ("XDG_DATA_HOME", Installed.DataHome));
        Display.Close(Display.TakeWindow("Tessalune"));
        Assert.Equal((0, ""), second.WaitForExit());
    }

    [WindowFact]
    public void SaysWhyItCannotOpenAWindow()
    {
        Installed.Start(null);
        Assert.Equal((1, "There is no display to open a window on."), Installed.WaitForExit());

        // The player's own choice of window system stands, in either of its spellings, even beside an X display.
        foreach (var variable in (string[])["SDL_VIDEO_DRIVER", "SDL_VIDEODRIVER"])
        {
            Installed.Start(Display, (variable, "offscreen"));
            Assert.Equal((1, "There is no display to open a window on."), Installed.WaitForExit());
        }

        Installed.Start(Display, ("MESA_GL_VERSION_OVERRIDE", "2.1"));
        var (status, errors) = Installed.WaitForExit();
        Assert.Equal(1, status);
        Assert.StartsWith("The game needs OpenGL 3.3", errors);
    }

    [WindowFact]
    public void NamesAnArchiveThatIsDamagedOrMissing()
    {
        // Against the order of loading, so that each is the first fault that the game meets.
        (string, string)[] faults = [("maincontent2", "damaged"), ("maincontent", "missing"), ("loading", "damaged")];
        foreach (var (archive, fault) in faults)
        {
            var bytes = File.ReadAllBytes(Installed.Archive(archive));
            File.Delete(Installed.Archive(archive));
            if (fault == "damaged")
            {
                File.WriteAllBytes(Installed.Archive(archive), bytes[..^1]);
            }

            Installed.Start(Display);
            var message = $"The file Content/{archive}.archive is {fault}. Please install the game again.";
            Assert.Equal((1, message), Installed.WaitForExit());
        }
    }

    [WindowFact]
    public void RunsWithoutSoundOrAUsableDataFolder()
    {
        File.WriteAllText(Installed.DataHome, "A file where the folder should be stops even the superuser.");
        var goOn = Installed.HoldBack("mainscene");
        Installed.Start(Display, ("SDL_AUDIO_DRIVER", "none"));
        var window = Display.TakeWindow("Tessalune");
        Poll.Until(() => ShowsLogo(1280, 720));
        goOn();
        Poll.Until(() => !Display.Shows(1279, 719, Night));

        Display.Close(window);
        var (status, errors) = Installed.WaitForExit();
        Assert.Equal(0, status);
        Assert.Contains("Playing without sound", errors);
        Assert.Single(errors.Split('\n'), line => line.StartsWith("Can't ", StringComparison.Ordinal) && line.Contains(" log.txt: ", StringComparison.Ordinal));
    }

    /// <summary>Each file with its time and its bytes. The empty lock file can't be opened while it is held.</summary>
    private static bool IsNoLog(string file) => !file.Contains("log.txt ", StringComparison.Ordinal);

    private static string[] FilesOf(string folder) =>
        [.. new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories)
            .OrderBy(file => file.FullName, StringComparer.Ordinal)
            .Select(file => $"{file.FullName} {file.LastWriteTimeUtc:O} {(file.Length > 0 ? Convert.ToHexString(File.ReadAllBytes(file.FullName)) : "")}")];

    /// <summary>The logo is upright and in its place: the yellow moon on the left, the blue sea below.</summary>
    private bool ShowsLogo(int width, int height)
    {
        var scale = Math.Min(width, height) / 720f;
        Color At(int x, int y) => Color.Hex(Display.Pixel((width / 2) + (int)(x * scale), (height / 2) + (int)(y * scale)));
        return At(-36, -55) is { R: > 0.9f, B: < 0.8f } && At(0, 55) is { R: < 0.3f, B: > 0.3f };
    }
}
