using static SDL.SDL3;

namespace Varnel.Desktop;

/// <summary>
/// Which of the window systems SDL tries first. SDL tries Wayland before X, and where no Wayland session is named the
/// Wayland library says so on standard error before SDL moves on: on a plain X display, over ssh -X or in a CI job.
/// </summary>
internal static class VideoDriver
{
    /// <summary>The drivers to try in turn, or null for SDL's own order.</summary>
    /// <param name="variable">Reads the process's environment.</param>
    public static string? Order(Func<string, string?> variable)
    {
        bool Names(string name) => !string.IsNullOrEmpty(variable(name));

        // The player's own choice stands, in either of SDL's spellings; elsewhere X is only a guest.
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) || Names("SDL_VIDEO_DRIVER") || Names("SDL_VIDEODRIVER"))
        {
            return null;
        }

        return Names("DISPLAY") && !Names("WAYLAND_DISPLAY") && !Names("WAYLAND_SOCKET") ? "x11,wayland" : null;
    }

    /// <summary>Whether a window system is named to show windows on; elsewhere the system always has one.</summary>
    /// <param name="variable">Reads the process's environment.</param>
    public static bool HasDisplay(Func<string, string?> variable)
    {
        bool Names(string name) => !string.IsNullOrEmpty(variable(name));
        return !(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) || Names("DISPLAY") || Names("WAYLAND_DISPLAY")
            || Names("WAYLAND_SOCKET");
    }

    /// <summary>Sets the order for this process, before the video is started.</summary>
    public static void Choose()
    {
        if (Order(Environment.GetEnvironmentVariable) is { } order)
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, order);
        }
    }
}
