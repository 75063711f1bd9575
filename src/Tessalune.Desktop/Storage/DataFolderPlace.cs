using static SDL.SDL3;

namespace Varnel.Desktop;

/// <summary>Where each system keeps a program's own data: the player's folder lies there, under the company and product.</summary>
internal static class DataFolderPlace
{
    /// <summary>The folder, which may not be there yet.</summary>
    public static string Of(string company, string product)
    {
        // Windows and macOS name the folder through their own calls, which read no variable of the environment.
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return SDL_GetPrefPath(company, product) ?? Path.Combine(ApplicationData, company, product);
        }

        // The folders are made, for the player alone, when the game first uses them.
        return Path.Combine(DataHome, company, product);
    }

    /// <summary>
    /// The base of a user's data by the XDG rules: an empty or relative XDG_DATA_HOME counts as unset, and then the
    /// base is ".local/share" in the home folder. A relative HOME counts as unset too: the home is then the account's.
    /// </summary>
    private static string DataHome
    {
        get
        {
            // The process's own variables, as the C library holds them: .NET reads its copy from the start only.
            if (SDL_getenv_unsafe("XDG_DATA_HOME") is { } data && Path.IsPathRooted(data))
            {
                return data;
            }

            var home = SDL_getenv_unsafe("HOME") is { } named && Path.IsPathRooted(named) ? named : AccountHome;
            return Path.IsPathRooted(home) ? Path.Combine(home, ".local", "share") : ApplicationData;
        }
    }

    /// <summary>The home of the user's account, as the system's records of users name it, whatever HOME says.</summary>
    private static string AccountHome
    {
        get
        {
            // .NET asks those records only where it knows no HOME: for the moment of the question, it knows none.
            var named = Environment.GetEnvironmentVariable("HOME");
            Environment.SetEnvironmentVariable("HOME", null);
            try
            {
                return Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            }
            finally
            {
                Environment.SetEnvironmentVariable("HOME", named);
            }
        }
    }

    private static string ApplicationData => Environment.GetFolderPath(
        OperatingSystem.IsWindows() ? Environment.SpecialFolder.ApplicationData : Environment.SpecialFolder.LocalApplicationData,
        Environment.SpecialFolderOption.DoNotVerify);
}
