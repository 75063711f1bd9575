using System.Runtime.CompilerServices;
using static SDL.SDL3;

namespace Varnel.Desktop.Tests;

/// <summary>The desktop host inside the test's process, on a display of its own, with frames run by hand.</summary>
internal sealed class LiveHost : IDisposable
{
    public const int Width = 400;
    public const int Height = 300;

    private readonly DirectoryInfo m_Folder = Directory.CreateTempSubdirectory("tessalune-host-");
    private readonly DesktopHost m_Host;
    private readonly NativeEnvironment m_Environment = new();

    public LiveHost(Action scene)
    {
        // The disk driver announces itself as an error.
        SDL_SetHint(SDL_HINT_LOGGING, "audio=quiet");
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "disk");
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, SoundFile);
        m_Environment.Set("DISPLAY", Display.Name).Set("XDG_DATA_HOME", m_Folder.FullName);
        Window = new GameWindow("Test", Width, Height);
        m_Host = new DesktopHost(Window, new PlayerFolder("Tessalune"));
        Window.Show();
        Display.TakeWindow("Test");
        Scenes.Register("Test", scene);
        Scenes.Load("Test");
        RunUntil(HasFocus);
    }

    public VirtualDisplay Display { get; } = new();
    public GameWindow Window { get; }
    public IHost Host => m_Host;

    /// <summary>Raised once a frame has been drawn into the window, before it is shown.</summary>
    public event Action? WindowDrawn
    {
        add => m_Host.WindowDrawn += value;
        remove => m_Host.WindowDrawn -= value;
    }

    /// <summary>Everything played so far, as raw samples.</summary>
    public string SoundFile => Path.Combine(m_Folder.FullName, "sound.raw");

    /// <summary>For a scene to build on: a camera and a canvas with one unit to each pixel of the window.</summary>
    public static SceneObject Canvas(Action<Camera>? configure = null)
    {
        new SceneObject("Camera").With(out var camera, configure);
        return new SceneObject("Canvas", hasRectangle: true)
            .With<Canvas>(canvas => (canvas.WorldCamera, canvas.PlaneDistance, canvas.ShortSide) = (camera, 10, Height));
    }

    public void RunFrame() => m_Host.RunFrame(1.0 / 60);

    /// <summary>Runs a frame, and more until the condition holds after one.</summary>
    public void RunUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        Poll.Until(HoldsAfterAFrame, description);

        bool HoldsAfterAFrame()
        {
            RunFrame();
            return condition();
        }
    }

    public void Dispose()
    {
        m_Host.Dispose();
        Window.Dispose();
        SDL_Quit();
        Display.Dispose();
        m_Environment.Dispose();
        m_Folder.Delete(recursive: true);
    }

    private static unsafe bool HasFocus() => SDL_GetKeyboardFocus() is not null;
}
