namespace Varnel.Desktop.Tests;

/// <summary>The real executable, as a player starts it.</summary>
public sealed class WindowTests : IDisposable
{
    private const int Night = 0x0a0b26;

    private readonly VirtualDisplay m_Display = new();
    private readonly InstalledGame m_Game = new();

    public void Dispose()
    {
        m_Game.Dispose();
        m_Display.Dispose();
    }

    [WindowFact]
    public void OpensOnTheLoadingSceneFollowsResizingHandsOverAndClosesCleanly()
    {
        var goOn = m_Game.HoldBack("mainscene");
        m_Game.Start(m_Display);
        var window = m_Display.TakeWindow("Tessalune");
        Assert.Contains("1280x720", m_Display.Do($"getwindowgeometry {window}"));
        Poll.Until(() => ShowsLogo(1280, 720) && m_Display.Shows(1279, 719, Night));

        m_Display.Do($"windowsize {window} 540 960");
        Poll.Until(() => ShowsLogo(540, 960) && m_Display.Shows(539, 959, Night));

        // A square window has bars above and below a screen of 4:3.
        m_Display.Do($"windowsize {window} 800 800");
        Poll.Until(() => m_Display.Shows(799, 99, 0) && m_Display.Shows(799, 100, Night) && m_Display.Shows(0, 700, 0));

        goOn();
        Poll.Until(() => m_Game.Data("log.txt").Contains("Executed"));
        m_Display.Close(window);
        Assert.Equal((0, ""), m_Game.WaitForExit());
    }

    [WindowFact]
    public void DamagedPreferencesAreSetAsideAndTheGameStartsAfresh()
    {
        const string damaged = "{\"PROGRESS_KEY\":";
        m_Game.WriteData("preferences.json", damaged);
        m_Game.Start(m_Display);
        var window = m_Display.TakeWindow("Tessalune");
        Poll.Until(() =>
        {
            m_Display.Do("mousemove 640 360 click 1");
            return m_Game.Data("analytics.jsonl").Contains("StartLevel");
        });

        m_Display.Close(window);
        var (status, errors) = m_Game.WaitForExit();
        Assert.Equal(0, status);
        Assert.Contains("preferences", Assert.Single(errors.Split('\n')));
        Assert.Equal(damaged, m_Game.Data("preferences.json.damaged"));
        Assert.Contains("TutorialCompleted", m_Game.Data("preferences.json"));
    }

    [WindowFact]
    public void SaysWhyItCannotOpenAWindow()
    {
        m_Game.Start(null);
        Assert.Equal((1, "There is no display to open a window on."), m_Game.WaitForExit());

        m_Game.Start(m_Display, ("MESA_GL_VERSION_OVERRIDE", "2.1"));
        var (status, errors) = m_Game.WaitForExit();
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
            var bytes = File.ReadAllBytes(m_Game.Archive(archive));
            File.Delete(m_Game.Archive(archive));
            if (fault == "damaged")
            {
                File.WriteAllBytes(m_Game.Archive(archive), bytes[..^1]);
            }

            m_Game.Start(m_Display);
            var message = $"The file Content/{archive}.archive is {fault}. Please install the game again.";
            Assert.Equal((1, message), m_Game.WaitForExit());
        }
    }

    [WindowFact]
    public void RunsWithoutSoundOrAUsableDataFolder()
    {
        File.WriteAllText(m_Game.DataHome, "A file where the folder should be stops even the superuser.");
        var goOn = m_Game.HoldBack("mainscene");
        m_Game.Start(m_Display, ("SDL_AUDIO_DRIVER", "none"));
        var window = m_Display.TakeWindow("Tessalune");
        Poll.Until(() => ShowsLogo(1280, 720));
        goOn();
        Poll.Until(() => !m_Display.Shows(1279, 719, Night));

        m_Display.Close(window);
        var (status, errors) = m_Game.WaitForExit();
        Assert.Equal(0, status);
        Assert.Contains("Playing without sound", errors);
        Assert.Single(errors.Split('\n'), line => line.StartsWith("Can't write log.txt", StringComparison.Ordinal));
    }

    /// <summary>The logo is upright and in its place: the yellow moon on the left, the blue sea below.</summary>
    private bool ShowsLogo(int width, int height)
    {
        var scale = Math.Min(width, height) / 720f;
        Color At(int x, int y) => Color.Hex(m_Display.Pixel((width / 2) + (int)(x * scale), (height / 2) + (int)(y * scale)));
        return At(-36, -55) is { R: > 0.9f, B: < 0.8f } && At(0, 55) is { R: < 0.3f, B: > 0.3f };
    }
}
