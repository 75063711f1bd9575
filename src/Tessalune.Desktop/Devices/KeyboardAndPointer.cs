/*
 * Translates SDL's keyboard, text and mouse events into calls on the input queue. Handle chooses
 * by event type, leaving key codes to KeyOf and clicks to HandleButton. It keeps no state of its
 * own, so the caller passes the current density with each event, and positions reach the queue in
 * pixels.
 */
using SDL;
using static SDL.SDL3;

namespace Varnel.Desktop;

/// <summary>Reports keys, typed text, the mouse and the first finger, which SDL presents as a mouse, to the engine.</summary>
internal sealed class KeyboardAndPointer(InputQueue queue)
{
    /// <param name="density">Pixels to each of the units that the event counts in.</param>
    public void Handle(in SDL_Event e, float density)
    {
        switch (e.Type)
        {
            // A key without a counterpart maps to Key.None, which fails the guard, so it is never
            // queued.
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP
                when KeyOf(e.key.key) is var key and not Key.None:
                queue.KeyChanged(key, e.key.down);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                queue.TextTyped(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                // With a density of 2, an event at (100, 50) is reported at (200, 100).
                queue.PointerMoved(new Vector2(e.motion.x, e.motion.y) * density);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when e.button.Button is SDLButton.SDL_BUTTON_LEFT or SDLButton.SDL_BUTTON_RIGHT:
                HandleButton(e.button, density);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                queue.WheelTurned(e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                queue.PointerLeft();
                break;
        }
    }

    /// <summary>
    /// Up to SDLK_DELETE the code is cast straight to Key, so those members must keep SDL's
    /// numbers; IsDefined turns the rest into None. F1 to F4 and Digit1 to Digit9 must each stay
    /// consecutive, as they are reached by offset: keypad 3 gives Digit1 + 2. Keypad 0 follows 9 in
    /// SDL's order and so has its own arm. On macOS the Command keys act as Control; elsewhere they
    /// fall through to None.
    /// </summary>
    private static Key KeyOf(SDL_Keycode code) => code switch
    {
        <= SDL_Keycode.SDLK_DELETE => Enum.IsDefined((Key)code) ? (Key)code : Key.None,
        >= SDL_Keycode.SDLK_F1 and <= SDL_Keycode.SDLK_F4 => Key.F1 + (int)(code - SDL_Keycode.SDLK_F1),
        >= SDL_Keycode.SDLK_KP_1 and <= SDL_Keycode.SDLK_KP_9 => Key.Digit1 + (int)(code - SDL_Keycode.SDLK_KP_1),
        SDL_Keycode.SDLK_KP_0 => Key.Digit0,
        SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_LSHIFT => Key.LeftShift,
        SDL_Keycode.SDLK_RSHIFT => Key.RightShift,
        SDL_Keycode.SDLK_LCTRL => Key.LeftControl,
        SDL_Keycode.SDLK_RCTRL => Key.RightControl,
        SDL_Keycode.SDLK_LGUI when OperatingSystem.IsMacOS() => Key.LeftControl,
        SDL_Keycode.SDLK_RGUI when OperatingSystem.IsMacOS() => Key.RightControl,
        _ => Key.None,
    };

    private void HandleButton(in SDL_MouseButtonEvent e, float density)
    {
        // The position goes first so that the press or release lands where it happened, even if no
        // motion event came before it.
        queue.PointerMoved(new Vector2(e.x, e.y) * density);
        queue.PointerButtonChanged(e.Button == SDLButton.SDL_BUTTON_LEFT ? PointerButton.Left : PointerButton.Right, e.down);
        // A lifted finger points at nothing any more, whereas a mouse stays where it is. The
        // release is queued before the pointer leaves.
        if (e.which == SDL_TOUCH_MOUSEID && !e.down)
        {
            queue.PointerLeft();
        }
    }
}
