/*
 * Turns queued input events into the state that one frame reads. BeginFrame clears the last
 * frame's changes, then applies events in order until one has to wait for a later frame. Held
 * controls and stick positions live in the controllers and last from frame to frame, while
 * WentDown, WentUp, Keystrokes and Wheel cover one frame only. Events find their controller
 * through ControllerOf, and presses, pointer moves, wheel turns and pushed sticks also decide
 * which device counts as last active.
 */
namespace Varnel.Engine;

/// <summary>The devices as this frame sees them.</summary>
internal sealed class DeviceState
{
    private readonly Controller m_Keyboard = new(ControllerKind.Keyboard);
    private readonly Controller m_Pointer = new(ControllerKind.Pointer);
    /// <summary>
    /// Set by a press or release of a pointer button in this frame; it makes later pointer moves
    /// wait, so the click keeps its position.
    /// </summary>
    private bool m_HasPointerButtonChanged;

    // The pointer stays put on the window when the window changes shape; its place on the screen does not.
    private Vector2? m_PointerInWindow;

    public List<Controller> Gamepads { get; } = [];
    public HashSet<Control> WentDown { get; } = [];
    public HashSet<Control> WentUp { get; } = [];
    public List<Keystroke> Keystrokes { get; } = [];
    public Dictionary<string, Control[]> ButtonActions { get; } = [];
    public Dictionary<string, AxisBinding> AxisActions { get; } = [];
    /// <summary>
    /// Null until the first activity, and the pointer once the gamepad it named is removed.
    /// </summary>
    public Controller? LastActive { get; private set; }
    public Controller? LastActiveGamepad { get; private set; }
    public Vector2 PointerPosition { get; private set; }
    public bool IsPointerPresent { get; private set; }
    public float Wheel { get; private set; }
    public TextInput? TextFocus { get; set; }

    /// <summary>Fixed for the frame, so that the key which ends the typing does not also act.</summary>
    public bool KeysAreText { get; private set; }

    public bool IsShiftHeld => IsHeld(Key.LeftShift) || IsHeld(Key.RightShift);
    public bool IsControlHeld => IsHeld(Key.LeftControl) || IsHeld(Key.RightControl);

    public bool IsHeld(Control control)
    {
        if (control.Device != ControllerKind.Gamepad)
        {
            return (control.Device == ControllerKind.Keyboard ? m_Keyboard : m_Pointer).Held.Contains(control.Code);
        }

        // Gamepad buttons carry no gamepad id, so a button counts as held when any gamepad holds
        // it.
        foreach (var gamepad in Gamepads)
        {
            if (gamepad.Held.Contains(control.Code))
            {
                return true;
            }
        }

        return false;
    }

    public void BeginFrame(InputQueue queue)
    {
        WentDown.Clear();
        WentUp.Clear();
        Keystrokes.Clear();
        Wheel = 0;
        m_HasPointerButtonChanged = false;
        KeysAreText = TextFocus is not null;
        // The screen's area may have changed since the last frame without a pointer event, so the
        // position is worked out anew.
        if (m_PointerInWindow is { } pointer)
        {
            PointerPosition = Runtime.Current.Screen.FromWindow(pointer);
        }

        // An event that must wait stays at the head and holds back all behind it, which keeps
        // their order. With down, up, down of one key queued, the first two apply now; the second
        // down waits until the next frame has cleared WentUp.
        while (queue.Events.TryPeek(out var next) && !MustWait(next))
        {
            Apply(queue.Events.Dequeue());
        }

        // Compares with real time, which Runtime.Step has advanced before this call.
        Gamepads.ForEach(static gamepad => gamepad.StopMotorsDueBy(Runtime.Current.Clock.Real));
    }

    // A slow frame must neither swallow a second press nor move a click to where the pointer went afterwards.
    private bool MustWait(InputEvent next) => next.Kind switch
    {
        InputKind.Down => WentUp.Contains(next.Control),
        InputKind.PointerMove or InputKind.PointerLeave or InputKind.ReleaseEverything => m_HasPointerButtonChanged,
        _ => false,
    };

    private void Apply(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputKind.Down:
                Press(ControllerOf(e), e.Control);
                break;
            case InputKind.Up:
                Release(ControllerOf(e), e.Control.Code);
                break;
            case InputKind.Text:
                Keystrokes.Add(new Keystroke(Key.None, e.Text, false, false));
                break;
            case InputKind.PointerMove:
                MovePointer(e.Value);
                break;
            case InputKind.PointerLeave:
                IsPointerPresent = false;
                break;
            case InputKind.Wheel:
                Wheel += e.Value.Y;
                Activate(m_Pointer);
                break;
            case InputKind.Axis:
                MoveAxis(ControllerOf(e), (GamepadAxis)e.Control.Code, e.Value.X);
                break;
            case InputKind.GamepadRemove:
                // An unknown id is first added by the lookup and then removed again, so it leaves
                // no gamepad behind.
                RemoveGamepad(Gamepad(e.GamepadId));
                break;
            case InputKind.ReleaseEverything:
                IsPointerPresent = false;
                ReleaseAll(m_Keyboard);
                ReleaseAll(m_Pointer);
                Gamepads.ForEach(ReleaseAll);
                break;
        }
    }

    private Controller ControllerOf(InputEvent e) => e.Control.Device switch
    {
        ControllerKind.Keyboard => m_Keyboard,
        ControllerKind.Pointer => m_Pointer,
        _ => Gamepad(e.GamepadId),
    };

    private Controller Gamepad(int id)
    {
        foreach (var gamepad in Gamepads)
        {
            if (gamepad.Id == id)
            {
                return gamepad;
            }
        }

        // A gamepad has no event of its own for arriving; the first event with a new id adds it.
        Gamepads.Add(new Controller(ControllerKind.Gamepad, id));
        return Gamepads[^1];
    }

    private void Activate(Controller controller)
    {
        LastActive = controller;
        // Activity on the keyboard or pointer leaves the last gamepad remembered.
        LastActiveGamepad = controller.Kind == ControllerKind.Gamepad ? controller : LastActiveGamepad;
    }

    private void Press(Controller controller, Control control)
    {
        if (controller == m_Keyboard)
        {
            // Recorded before the check on Held, so a repeated down of a held key types again
            // without entering WentDown. Shift and control are read before this key joins Held, so
            // a first press of shift reports Shift as false.
            Keystrokes.Add(new Keystroke((Key)control.Code, null, IsShiftHeld, IsControlHeld));
        }

        if (controller.Held.Add(control.Code))
        {
            WentDown.Add(control);
            m_HasPointerButtonChanged |= controller == m_Pointer;
            IsPointerPresent |= controller == m_Pointer;
            Activate(controller);
        }
    }

    private void Release(Controller controller, int code)
    {
        // A release of something not held, such as after ReleaseAll, changes nothing.
        if (controller.Held.Remove(code))
        {
            WentUp.Add(new Control(controller.Kind, code));
            m_HasPointerButtonChanged |= controller == m_Pointer;
        }
    }

    private void ReleaseAll(Controller controller)
    {
        // Release takes codes out of Held, so the loop walks a copy.
        foreach (var code in controller.Held.ToArray())
        {
            Release(controller, code);
        }

        controller.CenterAxes();
    }

    private void MovePointer(Vector2 inWindow)
    {
        // A move to the same place doesn't make the pointer the active device; the first move
        // does, as the field is still null.
        if (inWindow != m_PointerInWindow)
        {
            Activate(m_Pointer);
        }

        m_PointerInWindow = inWindow;
        (PointerPosition, IsPointerPresent) = (Runtime.Current.Screen.FromWindow(inWindow), true);
    }

    private void MoveAxis(Controller gamepad, GamepadAxis axis, float value)
    {
        gamepad.SetAxis(axis, value);
        // GetAxis applies the dead zone, so a resting stick that drifts to 0.2 doesn't take over
        // as the active device.
        if (gamepad.GetAxis(axis) != 0)
        {
            Activate(gamepad);
        }
    }

    private void RemoveGamepad(Controller gamepad)
    {
        // Releasing before removal puts the gamepad's held buttons into WentUp, so game code sees
        // them end.
        ReleaseAll(gamepad);
        Gamepads.Remove(gamepad);
        LastActive = LastActive == gamepad ? m_Pointer : LastActive;
        LastActiveGamepad = LastActiveGamepad == gamepad ? null : LastActiveGamepad;
    }
}
