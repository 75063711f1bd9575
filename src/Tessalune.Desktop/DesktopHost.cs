using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Varnel.Desktop;

/// <summary>Gives the engine a window, devices and files, and steps it in real time.</summary>
internal sealed class DesktopHost : IHost, IDisposable
{
    private readonly GameWindow m_Window;
    private readonly PlayerFolder m_Data;
    private readonly GlRenderer m_Renderer;
    private readonly AudioOutput m_Audio;
    private readonly Gamepads m_Gamepads;
    private readonly KeyboardAndPointer m_KeyboardAndPointer;
    // A frame that waits on a file, as a pipe that nobody writes makes it, would keep the process from ending.
    private static readonly TimeSpan s_EndPatience = TimeSpan.FromSeconds(5);

    private (int Status, string? Message)? m_Exit;
    private bool m_IsPaused;
    private bool m_ShowsSaving = true;
    private long m_Frames;

    /// <summary>What the window's title says from the moment that nothing reaches the disk.</summary>
    public const string NothingSaved = "nothing is saved";

    /// <summary>The size of window that the game lays its frames out for.</summary>
    private (int Width, int Height) m_LaidOutSize;

    public DesktopHost(GameWindow window, PlayerFolder data)
    {
        (m_Window, m_Data) = (window, data);

        m_LaidOutSize = window.PixelSize;
        Runtime = new Runtime(this, m_LaidOutSize.Width, m_LaidOutSize.Height);

        ShowSaving();
        m_Renderer = new GlRenderer(window.Gl);
        m_Audio = new AudioOutput();
        m_Gamepads = new Gamepads(Runtime.InputQueue);
        m_KeyboardAndPointer = new KeyboardAndPointer(Runtime.InputQueue);
    }

    public Runtime Runtime { get; }

    /// <summary>Raised once a frame has been drawn into the window, before it is shown.</summary>
    internal event Action? WindowDrawn;

    DataFolder IHost.DataFolder => m_Data.Data;
    DateTime IHost.UtcNow => DateTime.UtcNow;
    DateTime IHost.LocalNow => DateTime.Now;
    int IHost.RandomSeed { get; } = Random.Shared.Next();

    string IHost.Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public (int Status, string? Message) RunUntilQuit()
    {
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseInstead);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseInstead);
        var pacer = new FramePacer();
        while (m_Exit is null)
        {
            m_Window.RequestVerticalSync(Runtime.VSyncCount > 0);
            RunFrame(pacer.WaitForFrame(Runtime.TargetFrameRate, m_Window.HasVerticalSync ? m_Window.RefreshRate : 0));
        }

        return m_Exit.Value;
    }

    /// <summary>Takes in what the devices did and steps the game. While the window is minimised, it sleeps first.</summary>
    public unsafe void RunFrame(double seconds)
    {
        SDL_Event e;
        while (m_IsPaused && m_Exit is null ? SDL_WaitEvent(&e) : SDL_PollEvent(&e))
        {
            HandleWindow(e);
            m_KeyboardAndPointer.Handle(e, m_Window.PixelDensity);
            m_Gamepads.Handle(e);
        }

        Interlocked.Increment(ref m_Frames);
        var scene = Scenes.CurrentName;
        Runtime.Step(seconds);
        ShowSaving();
        if (Scenes.CurrentName != scene)
        {
            Log.Info($"Drew the first frame of {Scenes.CurrentName}");
        }
    }

    public void Dispose()
    {
        Runtime.Dispose();
        m_Gamepads.Dispose();
        m_Audio.Dispose();
    }

    Task<byte[]> IHost.ReadResource(string name) =>
        Task.Run(() => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Content", name + ArchiveFormat.Extension)));

    // Opening decodes nothing, so it takes less time than waiting some frames for another thread would.
    Task<ContentArchive> IHost.OpenArchive(string name, byte[] bytes)
    {
        try
        {
            var archive = ContentArchive.Open(name, bytes);
            m_Renderer.Textures.Preload(archive.Textures);
            return Task.FromResult(archive);
        }
        catch (InvalidDataException damage)
        {
            return Task.FromException<ContentArchive>(damage);
        }
    }

    void IHost.Render(DrawList frame)
    {
        // A driver may measure the window only at a frame's first drawing into it and again once a frame is shown. So a
        // frame laid out for a size that the window no longer has is not drawn into it, where it would stand in a corner of
        // the new shape. A frame once drawn is shown: resized meanwhile, the window was measured before, and shows it at
        // the old size as it showed the last. Unshown, it would leave the next frame drawn at the old size too, pushed
        // down below a black band as high as the height lost.
        if (m_Renderer.Draw(frame, IsLaidOutForWindow))
        {
            WindowDrawn?.Invoke();
            m_Window.Present();
        }
    }

    Voice? IHost.Play(AudioClip clip, bool loop, float volume) => m_Audio.Play(clip, loop, volume);

    void IHost.Rumble(int gamepadId, float low, float high) => m_Gamepads.Rumble(gamepadId, low, high);

    void IHost.SetTextInput(bool enabled) => m_Window.SetTextInput(enabled);

    void IHost.WriteLog(LogLevel level, string message) => m_Data.WriteLog(level, message);

    void IHost.SendAnalytics(AnalyticsEvent analyticsEvent) => m_Data.WriteAnalytics(analyticsEvent);

    void IHost.Quit(int status, string? message) => m_Exit ??= (status, message);

    /// <summary>
    /// Logging out and Ctrl+C end the game as the close button does, with the preferences saved. A game whose frames
    /// stand still meanwhile is held up by a file, and ends without them.
    /// </summary>
    private unsafe void CloseInstead(PosixSignalContext signal)
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        signal.Cancel = SDL_PushEvent(&quit);
        var frames = Interlocked.Read(ref m_Frames);
        _ = Task.Delay(s_EndPatience).ContinueWith(_ =>
        {
            if (Interlocked.Read(ref m_Frames) == frames)
            {
                // Not to the log, which may be the very file that holds the game up.
                m_Data.WriteError("The game was held up by a file of its data folder, so it ended without saving.");
                Environment.Exit(1);
            }
        }, TaskScheduler.Default);
    }

    // The player looks at the window, not the log: an hour's play that isn't kept must show where they look.
    private void ShowSaving()
    {
        if ((Runtime.SavesOff is null) != m_ShowsSaving)
        {
            m_ShowsSaving = !m_ShowsSaving;
            m_Window.SetTitleNote(m_ShowsSaving ? null : NothingSaved);
        }
    }

    // Whether the frame being drawn was laid out for the size that the window has now.
    private bool IsLaidOutForWindow()
    {
        SDL_PumpEvents();
        return m_Window.PixelSize == m_LaidOutSize;
    }

    private void HandleWindow(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                m_Exit ??= (0, null);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                m_LaidOutSize = (e.window.data1, e.window.data2);
                Runtime.Resize(e.window.data1, e.window.data2);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                var focused = e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED;
                Runtime.SetFocused(focused);

                // Not every desktop says when a window is restored.
                SetPaused(m_IsPaused && !focused);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetPaused(false);
                break;
        }
    }

    private void SetPaused(bool paused)
    {
        if (m_IsPaused != paused)
        {
            m_IsPaused = paused;
            Runtime.SetPaused(paused);
            m_Audio.SetPaused(paused);
            m_Gamepads.StopRumble();
        }
    }
}
