namespace Varnel.Engine;

public enum HapticKind
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
}

/// <summary>A phone's vibration. A desktop has none, so every request ends here.</summary>
public static class Haptics
{
    public static bool IsSupported => false;

    public static void Play(HapticKind kind) => _ = kind;

    public static void Vibrate(int milliseconds) => _ = milliseconds;
}
