namespace Varnel.Tessalune.Controls;

/// <summary>A developer's test of rumble: the left stick sets the level, and holding pause runs the motors.</summary>
public sealed class InputRumbleTest : Component
{
    private const float PulseSeconds = 0.2f;

    public float MotorLevel { get; set => field = Math.Clamp(value, 0, 1); }

    protected override void OnStart() => MotorLevel = 1;

    protected override void OnUpdate()
    {
        MotorLevel += Player.GetAxis(InputActions.MoveVertical1) / 100;
        if (Player.GetButton(InputActions.Pause))
        {
            Log.Info("Pause pressed with motorLevel: " + MotorLevel);
            Player.SetVibration(1, MotorLevel, PulseSeconds);
            Player.SetVibration(0, MotorLevel, PulseSeconds);
        }
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused)
        {
            Player.StopVibration();
        }
    }
}
