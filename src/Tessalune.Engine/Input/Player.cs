/*
 * Answers queries about named actions from tables and control states that the current runtime's
 * device state holds, so the class keeps no state itself. BindButton and BindAxis fill the tables,
 * and the getters look actions up there by name. Buttons and pushed axes go through Any with a
 * test from Input, while sticks are read from the gamepads and summed.
 */
namespace Varnel.Engine;

/// <summary>
/// Holds either a stick with two empty arrays, or a null stick with the controls for each
/// direction.
/// </summary>
internal sealed record AxisBinding(GamepadAxis? Stick, Control[] Negative, Control[] Positive);

/// <summary>The first player's named actions, across all devices. While a text input has the focus, keys drive none.</summary>
public static class Player
{
    /// <summary>Null until something has been pressed or moved.</summary>
    public static Controller? LastActiveController => Devices.LastActive;

    public static Controller? LastActiveGamepad => Devices.LastActiveGamepad;

    private static DeviceState Devices => Runtime.Current.Devices;

    public static void BindButton(string action, params Control[] controls) => Devices.ButtonActions[action] = controls;

    public static void BindAxis(string action, GamepadAxis stick) => Devices.AxisActions[action] = new(stick, [], []);

    public static void BindAxis(string action, Control[] negative, Control[] positive) =>
        Devices.AxisActions[action] = new(null, negative, positive);

    public static bool GetButton(string action) => Any(Devices.ButtonActions[action], Input.IsHeld);

    public static bool GetButtonDown(string action) => Any(Devices.ButtonActions[action], Input.WentDown);

    /// <summary>
    /// With two controls bound, letting go of one while the other is still held gives false.
    /// </summary>
    public static bool GetButtonUp(string action) => Any(Devices.ButtonActions[action], Input.WentUp) && !GetButton(action);

    /// <summary>Whether any button action went down in this frame.</summary>
    public static bool GetAnyButtonDown()
    {
        foreach (var controls in Devices.ButtonActions.Values)
        {
            if (Any(controls, Input.WentDown))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>From -1 to 1, to the right and up.</summary>
    public static float GetAxis(string action)
    {
        var binding = Devices.AxisActions[action];
        // Pushing both ways at once cancels out to 0.
        var value = Push(binding.Positive) - Push(binding.Negative);
        foreach (var gamepad in Devices.Gamepads)
        {
            value += binding.Stick is { } stick ? gamepad.GetAxis(stick) : 0;
        }

        // Gamepads add up, so two sticks at 0.7 make 1.4, which is cut to 1.
        return Math.Clamp(value, -1, 1);
    }

    /// <summary>Runs a motor of every gamepad.</summary>
    public static void SetVibration(int motor, float level, float seconds) =>
        Devices.Gamepads.ForEach(gamepad => gamepad.SetVibration(motor, level, seconds));

    public static void StopVibration() => Devices.Gamepads.ForEach(gamepad => gamepad.StopMotorsDueBy(double.PositiveInfinity));

    /// <summary>
    /// WentDown counts as well, so a tap that begins and ends within one frame still pushes for
    /// that frame.
    /// </summary>
    private static float Push(Control[] controls) => Any(controls, Input.IsHeld) || Any(controls, Input.WentDown) ? 1 : 0;

    private static bool Any(Control[] controls, Func<Control, bool> test)
    {
        foreach (var control in controls)
        {
            // Text entry silences keyboard controls alone; a gamepad button bound to the same
            // action still passes.
            if (test(control) && !(control.Device == ControllerKind.Keyboard && Devices.KeysAreText))
            {
                return true;
            }
        }

        return false;
    }
}
