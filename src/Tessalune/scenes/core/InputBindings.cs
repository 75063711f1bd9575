/*
 * Binds the named actions to devices in one call to Bind. Each action gets its gamepad control
 * first and then the keys that stand in for it, where there are any; no key here serves two
 * actions.
 */
using static Varnel.Tessalune.Controls.InputActions;

namespace Varnel.Tessalune.Stage;

/// <summary>Which buttons, sticks and keys drive each named action.</summary>
internal static class InputBindings
{
    public static void Bind()
    {
        Player.BindAxis(MoveHorizontal1, GamepadAxis.LeftX);
        Player.BindAxis(MoveVertical1, GamepadAxis.LeftY);
        Player.BindAxis(MoveHorizontal2, GamepadAxis.RightX);
        Player.BindAxis(MoveVertical2, GamepadAxis.RightY);
        // Buttons make an axis from two lists: the first pulls it left or down, the second right
        // or up. Swapping the lists would reverse the direction.
        Player.BindAxis(MoveHorizontal3, [GamepadButton.DpadLeft, Key.Left], [GamepadButton.DpadRight, Key.Right]);
        Player.BindAxis(MoveVertical3, [GamepadButton.DpadDown, Key.Down], [GamepadButton.DpadUp, Key.Up]);

        Player.BindButton(BotFace, GamepadButton.South, Key.Space, Key.Enter);
        Player.BindButton(LeftFace, GamepadButton.West, Key.Digit1);
        Player.BindButton(TopFace, GamepadButton.North, Key.Digit2);
        Player.BindButton(RightFace, GamepadButton.East, Key.Digit3);
        Player.BindButton(LeftSide1, GamepadButton.LeftShoulder, Key.Z, Key.Backspace);
        // This action has no key, so these bindings leave it out of the keyboard's reach.
        Player.BindButton(RightSide1, GamepadButton.RightShoulder);
        Player.BindButton(LeftSide2, GamepadButton.LeftTrigger, Key.Home);
        Player.BindButton(RightSide2, GamepadButton.RightTrigger, Key.End);
        Player.BindButton(Pause, GamepadButton.Start, Key.Escape, Key.P);
        Player.BindButton(Center, GamepadButton.Select, Key.C);
        Player.BindButton(MouseLeftButton, PointerButton.Left);
    }
}
