namespace Varnel.Tessalune;

/// <summary>The components whose steps must run before or after all others (which have order 0), earliest first.</summary>
public static class StepOrders
{
    /// <summary>The tuning, the screen and the controller detection, which everything else reads.</summary>
    public const int Devices = -40;

    /// <summary>Totems subscribe to the progress before the path does, so that they hear it first.</summary>
    public const int Totems = -2;

    /// <summary>After the pause menu, which would otherwise read the press that paused the board as "resume".</summary>
    public const int Board = 5;

    /// <summary>Starts after its parts, which it then switches off.</summary>
    public const int MapRoot = 10;

    /// <summary>The record is loaded before <see cref="Game"/> starts the audio, which saves the mute flag into it.</summary>
    public const int Progress = 20;

    /// <summary>Starts after the board's and the creator's parts, which it then switches off.</summary>
    public const int Game = 30;

    /// <summary>The path hears the progress after <see cref="Game"/>, whose copy of the flags the credits button reads.</summary>
    public const int Path = 31;

    /// <summary>The first screen opens when everything else stands.</summary>
    public const int Screens = 40;
}
