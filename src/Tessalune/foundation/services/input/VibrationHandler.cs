namespace Varnel.Tessalune.Hid;

/// <summary>Plays haptics on the device in use, and stops all rumble when the game loses the focus.</summary>
public sealed class VibrationHandler : Component
{
    public static void Vibrate(HapticKind kind)
    {
        switch (Player.LastActiveController)
        {
            case { Kind: ControllerKind.Pointer } when Haptics.IsSupported:
                Haptics.Play(kind);
                break;
            case { Kind: ControllerKind.Pointer }:
                Haptics.Vibrate((int)(PulseOf(kind).Seconds * 1000));
                break;
            case { Kind: ControllerKind.Gamepad }:
                VibrateGamepad(kind);
                break;
        }
    }

    /// <summary>Rumbles the gamepad used last, even if another device has been used since.</summary>
    public static void VibrateGamepad(HapticKind kind)
    {
        var (seconds, level) = PulseOf(kind);
        Player.LastActiveGamepad?.SetVibration(0, level, seconds);
        Player.LastActiveGamepad?.SetVibration(1, level, seconds);
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused)
        {
            Player.StopVibration();
        }
    }

    private static (float Seconds, float Level) PulseOf(HapticKind kind) => kind switch
    {
        HapticKind.MediumImpact => (0.2f, 0.2f),
        HapticKind.HeavyImpact => (0.2f, 0.3f),
        _ => (0.1f, 0.1f),
    };
}
