namespace Varnel.Engine;

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly record struct Wait
{
    public static Wait NextFrame => default;

    /// <summary>After this frame is drawn; yielded at the end of a frame, it waits for the end of the next.</summary>
    public static Wait EndOfFrame => new() { IsEndOfFrame = true };

    internal bool IsEndOfFrame { get; private init; }
    internal float Duration { get; private init; }

    /// <summary>Game time, and never less than one frame.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };
}
