namespace Varnel.Engine;

/// <summary>Where a host reports what its devices did. Points are pixels from the window's top left corner.</summary>
public sealed class InputQueue
{
    internal Queue<InputEvent> Events { get; } = [];

    /// <summary>A key that goes down again without going up is a repeat, which only text inputs see.</summary>
    public void KeyChanged(Key key, bool down) => Events.Enqueue(new(down ? InputKind.Down : InputKind.Up, key));

    public void TextTyped(string text) => Events.Enqueue(new(InputKind.Text, Text: text));

    public void PointerMoved(Vector2 point) => Events.Enqueue(new(InputKind.PointerMove, Value: point));

    public void PointerButtonChanged(PointerButton button, bool down) =>
        Events.Enqueue(new(down ? InputKind.Down : InputKind.Up, button));

    /// <summary>The mouse left the window, or the finger was lifted.</summary>
    public void PointerLeft() => Events.Enqueue(new(InputKind.PointerLeave));

    /// <summary>Positive is away from the player.</summary>
    public void WheelTurned(float steps) => Events.Enqueue(new(InputKind.Wheel, Value: new Vector2(steps)));

    /// <summary>A gamepad is known from its first report on. A trigger is a button, down past half its travel.</summary>
    public void GamepadButtonChanged(int gamepadId, GamepadButton button, bool down) =>
        Events.Enqueue(new(down ? InputKind.Down : InputKind.Up, button, gamepadId));

    /// <summary>The raw value; the engine applies the dead zone.</summary>
    public void GamepadAxisMoved(int gamepadId, GamepadAxis axis, float value) =>
        Events.Enqueue(new(InputKind.Axis, new Control(ControllerKind.Gamepad, (int)axis), gamepadId, new Vector2(value)));

    public void GamepadRemoved(int gamepadId) => Events.Enqueue(new(InputKind.GamepadRemove, GamepadId: gamepadId));

    internal void ReleaseEverything() => Events.Enqueue(new(InputKind.ReleaseEverything));
}

internal enum InputKind
{
    Down,
    Up,
    Text,
    PointerMove,
    PointerLeave,
    Wheel,
    Axis,
    GamepadRemove,
    ReleaseEverything,
}

internal readonly record struct InputEvent(
    InputKind Kind, Control Control = default, int GamepadId = 0, Vector2 Value = default, string? Text = null);
