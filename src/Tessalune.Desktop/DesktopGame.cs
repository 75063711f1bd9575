using SDL;
using static SDL.SDL3;

namespace Varnel.Desktop;

/// <summary>Runs a game in a window until it is closed.</summary>
public static class DesktopGame
{
    private const int Width = 1280;
    private const int Height = 720;

    /// <param name="title">Names the window and the data folder.</param>
    /// <param name="icon">The name of a sprite that is at hand by the end of the first frame.</param>
    /// <param name="start">Registers the scenes and loads the first, with the engine running.</param>
    /// <returns>The status for the process to end with.</returns>
    public static int Run(string title, string icon, Action start)
    {
        SDL_SetAppMetadata(title, null, null);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        using var data = new PlayerFolder(title);
        var (status, message) = data.IsTaken ? (1, $"{title} is already running.") : Play(title, icon, start, data);
        if (message is not null)
        {
            data.WriteLog(LogLevel.Error, message);
            ShowFailure(title, message);
        }

        SDL_Quit();
        return status;
    }

    private static (int Status, string? Message) Play(string title, string icon, Action start, PlayerFolder data)
    {
        try
        {
            using var window = new GameWindow(title, Width, Height);
            using var host = new DesktopHost(window, data);
            start();
            host.RunFrame(0);
            if (Assets.Find<Sprite>(icon) is { } sprite)
            {
                window.SetIcon(sprite);
            }

            window.Show();
            return host.RunUntilQuit();
        }
        catch (HostException failure)
        {
            return (1, failure.Message);
        }
    }

    /// <summary>
    /// Someone who started the game from an icon has no console to read, so wherever a window can be shown the failure is
    /// told in a box too. Without a display, as in a terminal over ssh or a script on a server, the log and standard error
    /// tell it alone: SDL would find nothing to show the box on.
    /// </summary>
    private static unsafe void ShowFailure(string title, string message)
    {
        if (VideoDriver.HasDisplay(Environment.GetEnvironmentVariable))
        {
            VideoDriver.Choose();
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);
        }
    }
}
