using System.Runtime.CompilerServices;

namespace Varnel.Engine;

/// <summary>The running program as a whole.</summary>
public static class Application
{
    private static readonly ConditionalWeakTable<object, StrongBox<int>> s_Identities = [];

    public static bool IsPlaying => Runtime.IsRunning;

    /// <summary>The place of <see cref="Data"/>, to name in messages and addresses; its files are reached through it alone.</summary>
    public static string DataPath => Data.Location;

    /// <summary>The place of <see cref="StreamingAssets"/>, to name in messages; its files are reached through it alone.</summary>
    public static string StreamingAssetsPath => StreamingAssets.Location;

    /// <summary>The player's folder, through which every file of the game is read and written.</summary>
    public static DataFolder Data => Runtime.Current.Host.DataFolder;

    /// <summary>Where the files packed with the application are read from: a folder of the game's naming.</summary>
    public static DataFolder StreamingAssets => Data.Within(StreamingAssetsFolder);

    public static string StreamingAssetsFolder
    {
        get => Runtime.Current.StreamingAssetsFolder;
        set => Runtime.Current.StreamingAssetsFolder = value;
    }

    /// <inheritdoc cref="Runtime.TargetFrameRate"/>
    public static int TargetFrameRate
    {
        get => Runtime.Current.TargetFrameRate;
        set => Runtime.Current.TargetFrameRate = value;
    }

    /// <inheritdoc cref="Runtime.VSyncCount"/>
    public static int VSyncCount
    {
        get => Runtime.Current.VSyncCount;
        set => Runtime.Current.VSyncCount = value;
    }

    public static void Quit(int status = 0) => Runtime.Current.Host.Quit(status, null);

    /// <summary>Tells the player why the game cannot go on, and ends it.</summary>
    public static void Fail(string message) => Runtime.Current.Host.Quit(1, message);

    /// <summary>
    /// A number tied to an object for this run. It is drawn at random because the runtime's own hashes repeat from run to run.
    /// </summary>
    public static int IdentityHash(object target) =>
        s_Identities.GetValue(target, static _ => new StrongBox<int>(Chance.Index(int.MaxValue))).Value;
}
