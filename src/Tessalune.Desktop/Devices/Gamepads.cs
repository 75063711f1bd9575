/*
 * Turns SDL's gamepad events into calls on the input queue and sends rumble the other way. The
 * constructor starts SDL's gamepad subsystem and Dispose stops it. In between, Handle takes the
 * events, passing stick and trigger motion on to HandleAxis. The set of open ids joins the two
 * directions: plugging in and unplugging change it, and Rumble checks it before asking SDL for a
 * pad.
 */
using SDL;
using static SDL.SDL3;

namespace Varnel.Desktop;

/// <summary>Opens gamepads as they are plugged in, reports them to the engine and runs their motors.</summary>
internal sealed unsafe class Gamepads : IDisposable
{
    // Apart, so that a trigger held half-way does not flutter.
    private const float TriggerDown = 0.55f;
    private const float TriggerUp = 0.45f;

    private readonly InputQueue m_Queue;
    private readonly HashSet<int> m_Open = [];

    public Gamepads(InputQueue queue)
    {
        m_Queue = queue;
        // A failure is logged and not thrown, so the object can still be used; with no pad opened,
        // Rumble finds no id and does nothing.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD))
        {
            Log.Warning("Playing without gamepads: " + SDL_GetError());
        }
    }

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            // The pad is opened inside the guard, so one that SDL cannot open never enters the
            // set. SDL sends button and axis events only for opened pads.
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED when SDL_OpenGamepad(e.gdevice.which) is not null:
                m_Open.Add((int)e.gdevice.which);
                break;
            // Remove both tests and updates: an id that was not open fails the guard, and nothing
            // is closed or reported.
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED when m_Open.Remove((int)e.gdevice.which):
                SDL_CloseGamepad(SDL_GetGamepadFromID(e.gdevice.which));
                m_Queue.GamepadRemoved((int)e.gdevice.which);
                break;
            // Buttons that ButtonOf maps to null are dropped here.
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP
                when ButtonOf(e.gbutton.Button) is { } button:
                m_Queue.GamepadButtonChanged((int)e.gbutton.which, button, e.gbutton.down);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION:
                // A short reaches from -32768 to 32767, so the far end would come to slightly less
                // than -1 without the Max.
                HandleAxis((int)e.gaxis.which, e.gaxis.Axis, Math.Max(-1, e.gaxis.value / (float)short.MaxValue));
                break;
        }
    }

    /// <summary>
    /// Both strengths run from 0 to 1 and are not clamped here; 0.5 becomes 32767 of 65535. The
    /// last argument is a time in milliseconds, so a rumble ends after about 65 seconds unless it
    /// is asked for again.
    /// </summary>
    public void Rumble(int id, float low, float high)
    {
        if (m_Open.Contains(id))
        {
            var gamepad = SDL_GetGamepadFromID((SDL_JoystickID)id);
            SDL_RumbleGamepad(gamepad, (ushort)(low * ushort.MaxValue), (ushort)(high * ushort.MaxValue), ushort.MaxValue);
        }
    }

    public void StopRumble()
    {
        // Zero strengths replace the running effect. Rumble only reads the set, so the loop may
        // call it.
        foreach (var id in m_Open)
        {
            Rumble(id, 0, 0);
        }
    }

    public void Dispose() => SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    /// <summary>
    /// The triggers are missing because SDL reports them as axes; HandleAxis makes buttons of them.
    /// </summary>
    private static GamepadButton? ButtonOf(SDL_GamepadButton button) => button switch
    {
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH => GamepadButton.South,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST => GamepadButton.East,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_WEST => GamepadButton.West,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_NORTH => GamepadButton.North,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => GamepadButton.LeftShoulder,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => GamepadButton.RightShoulder,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_START => GamepadButton.Start,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_BACK => GamepadButton.Select,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP => GamepadButton.DpadUp,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN => GamepadButton.DpadDown,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_LEFT => GamepadButton.DpadLeft,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT => GamepadButton.DpadRight,
        _ => null,
    };

    private void HandleAxis(int id, SDL_GamepadAxis axis, float value)
    {
        // SDL's sticks count downwards.
        switch (axis)
        {
            case SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX:
                m_Queue.GamepadAxisMoved(id, GamepadAxis.LeftX, value);
                break;
            // Negated so that up is positive: a stick pushed fully up arrives as -1 and is
            // reported as 1.
            case SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY:
                m_Queue.GamepadAxisMoved(id, GamepadAxis.LeftY, -value);
                break;
            case SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTX:
                m_Queue.GamepadAxisMoved(id, GamepadAxis.RightX, value);
                break;
            case SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTY:
                m_Queue.GamepadAxisMoved(id, GamepadAxis.RightY, -value);
                break;
            // Between the two limits nothing is reported, so the last state stands: 0.6 reports
            // down, a fall to 0.5 reports nothing, and 0.4 reports up. Outside them each motion
            // event reports again, even if the state is the same.
            case SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFT_TRIGGER when value is > TriggerDown or < TriggerUp:
                m_Queue.GamepadButtonChanged(id, GamepadButton.LeftTrigger, value > TriggerDown);
                break;
            case SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER when value is > TriggerDown or < TriggerUp:
                m_Queue.GamepadButtonChanged(id, GamepadButton.RightTrigger, value > TriggerDown);
                break;
        }
    }
}
