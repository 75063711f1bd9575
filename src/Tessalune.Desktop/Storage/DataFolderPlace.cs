using Mono.Unix.Native;
using static SDL.SDL3;

namespace Varnel.Desktop;

/// <summary>Where each system keeps a program's own data: the player's folder lies there, under the company and product.</summary>
internal static class DataFolderPlace
{
    /// <summary>The folder, which may not be there yet; null where no home folder can be found, and then why.</summary>
    public static string? Of(string company, string product, out string? missing)
    {
        missing = null;

        // Windows and macOS name the folder through their own calls, which read no variable of the environment.
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return SDL_GetPrefPath(company, product) ?? Path.Combine(ApplicationData, company, product);
        }

        // The folders are made, for the player alone, when the game first uses them.
        return DataHome(out missing) is { } home ? Path.Combine(home, company, product) : null;
    }

    /// <summary>
    /// The base of a user's data by the XDG rules: an empty or relative XDG_DATA_HOME counts as unset, and then the
    /// base is ".local/share" in the home folder. A relative HOME counts as unset too: the home is then the account's.
    /// </summary>
    private static string? DataHome(out string? missing)
    {
        missing = null;

        // The process's own variables, as the C library holds them: .NET reads its copy from the start only.
        if (SDL_getenv_unsafe("XDG_DATA_HOME") is { } data && Path.IsPathRooted(data))
        {
            return data;
        }

        var named = SDL_getenv_unsafe("HOME");
        if ((Path.IsPathRooted(named) ? named : AccountHome) is { } home && Path.IsPathRooted(home))
        {
            return Path.Combine(home, ".local", "share");
        }

        missing = $"HOME is {(string.IsNullOrEmpty(named) ? "not set" : $"{named}, not a path from the root")}, and this user's account names no home folder";
        return null;
    }

    /// <summary>The home that the system's records of users name for this user's account, whatever HOME says.</summary>
    private static string? AccountHome
    {
        get
        {
            try
            {
                return Syscall.getpwuid(Syscall.geteuid())?.pw_dir;
            }
            catch (Exception broken) when (broken is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
            {
                // An install whose file binding is broken says so; without the records, it knows no home.
                return null;
            }
        }
    }

    private static string ApplicationData => Environment.GetFolderPath(
        OperatingSystem.IsWindows() ? Environment.SpecialFolder.ApplicationData : Environment.SpecialFolder.LocalApplicationData,
        Environment.SpecialFolderOption.DoNotVerify);
}
