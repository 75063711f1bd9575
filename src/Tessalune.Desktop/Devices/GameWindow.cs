using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Varnel.Desktop;

/// <summary>The resizable window and its OpenGL context.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const int SmallestSide = 240;

    /// <summary>The most of the desktop that an enlarged window takes, which leaves room for its frame.</summary>
    private const float DesktopShare = 0.9f;

    private const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN
        | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    private readonly SDL_Window* m_Window;
    private readonly SDL_GLContextState* m_Context;
    private bool? m_WaitsForDisplay;

    /// <exception cref="HostException">There is no display, or it lacks OpenGL 3.3.</exception>
    public GameWindow(string title, int width, int height)
    {
        VideoDriver.Choose();

        // With no display SDL would fall back on a window that nobody can see.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            throw new HostException("There is no display to open a window on.");
        }

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        var scale = OpeningScale(width, height);
        m_Window = SDL_CreateWindow(title, (int)(width * scale), (int)(height * scale), Flags);
        m_Context = m_Window is null ? null : SDL_GL_CreateContext(m_Window);
        if (m_Context is null)
        {
            throw new HostException($"The game needs OpenGL 3.3, which this display does not offer ({SDL_GetError()}).");
        }

        SDL_SetWindowMinimumSize(m_Window, SmallestSide, SmallestSide);
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public GL Gl { get; }

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(m_Window, &width, &height);
            return (width, height);
        }
    }

    /// <summary>Pixels to each of the units that mouse events count in.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(m_Window);

    /// <summary>The display's frames a second, or 0 when it does not say.</summary>
    public float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(m_Window));
            return mode is null ? 0 : mode->refresh_rate;
        }
    }

    /// <summary>Whether <see cref="Present"/> waits for the display, as far as the driver admits.</summary>
    public bool HasVerticalSync { get; private set; }

    public void RequestVerticalSync(bool wanted)
    {
        if (m_WaitsForDisplay != wanted)
        {
            m_WaitsForDisplay = wanted;
            HasVerticalSync = SDL_GL_SetSwapInterval(wanted ? 1 : 0) && wanted;
        }
    }

    public void Show() => SDL_ShowWindow(m_Window);

    public void Present() => SDL_GL_SwapWindow(m_Window);

    public void SetTextInput(bool enabled) => _ = enabled ? SDL_StartTextInput(m_Window) : SDL_StopTextInput(m_Window);

    public void SetIcon(Sprite sprite)
    {
        var icon = WindowIcon.From(sprite);
        SDL_SetWindowIcon(m_Window, icon);
        SDL_DestroySurface(icon);
    }

    public void Dispose()
    {
        Gl.Dispose();
        SDL_GL_DestroyContext(m_Context);
        SDL_DestroyWindow(m_Window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>Windows and X11 count sizes in pixels, so on a dense display the window must be enlarged by hand.</summary>
    private static float OpeningScale(int width, int height)
    {
        var display = SDL_GetPrimaryDisplay();
        SDL_Rect desktop;
        if (!SDL_GetDisplayUsableBounds(display, &desktop))
        {
            return 1;
        }

        var room = DesktopShare * Math.Min((float)desktop.w / width, (float)desktop.h / height);
        return Math.Max(1, Math.Min(SDL_GetDisplayContentScale(display), room));
    }
}
