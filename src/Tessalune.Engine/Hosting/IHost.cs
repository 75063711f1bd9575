namespace Varnel.Engine;

/// <summary>
/// Everything the engine takes from the machine it runs on. Device input goes the other way, into <see cref="InputQueue"/>.
/// </summary>
public interface IHost
{
    /// <summary>Where preferences and the game's own files are kept, and the only way to them.</summary>
    DataFolder DataFolder { get; }

    DateTime UtcNow { get; }
    DateTime LocalNow { get; }
    int RandomSeed { get; }
    string Clipboard { get; set; }

    /// <summary>Reads a content archive's file. The task fails when the file is missing.</summary>
    Task<byte[]> ReadResource(string name);

    /// <summary>Opens an archive and readies its textures. The task fails when the bytes are damaged.</summary>
    Task<ContentArchive> OpenArchive(string name, byte[] bytes);

    /// <summary>Draws one frame. The list is reused, so it must not be kept.</summary>
    void Render(DrawList frame);

    /// <summary>Starts a sound; null when there is nothing to play it on.</summary>
    Voice? Play(AudioClip clip, bool loop, float volume);

    /// <summary>Sets both motors of a gamepad, from 0 to 1, until the next call.</summary>
    void Rumble(int gamepadId, float low, float high);

    void SetTextInput(bool enabled);

    void WriteLog(LogLevel level, string message);

    void SendAnalytics(AnalyticsEvent analyticsEvent);

    /// <summary>Ends the program after this frame, first telling the player the message, if there is one.</summary>
    void Quit(int status, string? message);
}
