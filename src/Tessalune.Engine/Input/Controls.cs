namespace Varnel.Engine;

public enum PointerButton
{
    /// <summary>The left mouse button or the first finger.</summary>
    Left,
    Right,
}

public enum GamepadButton
{
    South,
    East,
    West,
    North,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    Start,
    Select,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
}

/// <summary>Each runs from -1 to 1, to the right and up.</summary>
public enum GamepadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
}

/// <summary>Any one thing that can be pressed: a key, a pointer button or a gamepad button.</summary>
public readonly record struct Control(ControllerKind Device, int Code)
{
    public static implicit operator Control(Key key) => new(ControllerKind.Keyboard, (int)key);

    public static implicit operator Control(PointerButton button) => new(ControllerKind.Pointer, (int)button);

    public static implicit operator Control(GamepadButton button) => new(ControllerKind.Gamepad, (int)button);
}

/// <summary>What a text input reads, in the order typed: either an editing key or some text.</summary>
internal readonly record struct Keystroke(Key Key, string? Text, bool Shift, bool Control);
