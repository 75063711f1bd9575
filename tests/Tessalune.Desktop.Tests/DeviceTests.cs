/*
 * Runs a live host and checks that input, window events, gamepads and sound pass through SDL to
 * the engine, or from the engine back out. Each test causes something outside the engine, by a
 * display command, a pushed SDL event or a virtual joystick, or plays a clip. It then calls
 * RunUntil until the effect can be seen. The host is a field, so xUnit gives each test a new one
 * and disposes of it afterwards.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Varnel.Desktop.Tests;

public sealed unsafe class DeviceTests : IDisposable
{
    private readonly LiveHost m_Live = new(() => { });

    public void Dispose() => m_Live.Dispose();

    [WindowFact]
    public void KeysAndMouseButtonsReachTheEngine()
    {
        (string Command, Control Control)[] presses =
        [
            ("key z", Key.Z), ("key 2", Key.Digit2), ("key Escape", Key.Escape), ("key KP_Enter", Key.Enter),
            ("key Left", Key.Left), ("key F3", Key.F3),
            ("mousemove 30 100 click 1", PointerButton.Left), ("click 3", PointerButton.Right),
        ];
        foreach (var (command, control) in presses)
        {
            m_Live.Display.Do(command);
            // The press must be seen before the release is awaited, as a control not yet down
            // would pass the second wait at once.
            m_Live.RunUntil(() => Input.WentDown(control), command);
            m_Live.RunUntil(() => !Input.IsHeld(control), command);
        }

        // The display counts y down from the top and the engine up from the bottom, so 100 becomes
        // Height - 100.
        Assert.Equal(new Vector2(30, LiveHost.Height - 100), Input.PointerPosition);
    }

    [WindowFact]
    public void AClickedTextInputTakesWhatIsTyped()
    {
        Assets.MountNow("maincontent");
        var field = LiveHost.Canvas().With<EventSystem>().Fill("Field").Image(null, takesPointer: true);
        var label = field.Fill("Text").Label(Assets.Font("fonts/Regular"), 20).Require<Label>();
        var input = field.AddComponent<TextInput>(input => input.Label = label);

        m_Live.Display.Do("mousemove 200 150 click 1");
        m_Live.RunUntil(() => input.IsSelected);
        // BackSpace takes back the y: "Hey" becomes "He", then x, space and 7 make "Hex 7".
        m_Live.Display.Do("key H e y BackSpace x space 7");
        m_Live.RunUntil(() => input.Text == "Hex 7");
    }

    [WindowFact]
    public void MinimisingPausesTheGameUntilTheWindowIsBack()
    {
        var witness = new SceneObject("Witness").AddComponent<PauseWitness>();
        Send(SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED);
        // The restore is pushed from a timer thread after 200 ms, so it can arrive while this
        // thread is inside RunUntil.
        using var restorer = new Timer(_ => Send(SDL_EventType.SDL_EVENT_WINDOW_RESTORED), null, 200, Timeout.Infinite);

        // The condition holds from the start, so both notices must come within this one call.
        m_Live.RunUntil(() => true);

        Assert.Equal([true, false], witness.Notices);

        static void Send(SDL_EventType type)
        {
            var e = new SDL_Event { type = (uint)type };
            SDL_PushEvent(&e);
        }
    }

    [WindowFact]
    public void AGamepadPluggedInLaterPlaysRumblesAndMayBePulledOut()
    {
        Player.BindAxis("Up", GamepadAxis.LeftY);
        // SDL gets this local's address and RecordRumble writes through it, so no lambda here may
        // capture it: a captured local moves to the heap.
        var motors = (Low: (ushort)0, High: (ushort)0);
        var description = new SDL_VirtualJoystickDesc
        {
            version = (uint)sizeof(SDL_VirtualJoystickDesc),
            type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
            naxes = (ushort)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT,
            nbuttons = (ushort)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_COUNT,
            userdata = (nint)(&motors),
            Rumble = &RecordRumble,
        };
        var id = SDL_AttachVirtualJoystick(&description);
        m_Live.RunUntil(() => SDL_GetGamepadFromID(id) is not null);
        var pad = SDL_GetJoystickFromID(id);

        SDL_SetJoystickVirtualButton(pad, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_WEST, true);
        SDL_SetJoystickVirtualAxis(pad, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, short.MinValue);
        SDL_SetJoystickVirtualAxis(pad, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER, short.MaxValue);
        m_Live.RunUntil(() => Input.IsHeld(GamepadButton.West) && Input.IsHeld(GamepadButton.RightTrigger));
        // SDL's lowest LEFTY value is the stick pushed fully up, which the engine reports as +1.
        Assert.Equal(1, Player.GetAxis("Up"));
        Assert.Equal(ControllerKind.Gamepad, Player.LastActiveController?.Kind);

        // A minute is long enough that the zeros checked below come from StopVibration, not from
        // the time running out.
        Player.SetVibration(motor: 1, level: 1, seconds: 60);
        Assert.Equal((0, ushort.MaxValue), motors);
        Player.StopVibration();
        Assert.Equal((0, 0), motors);

        SDL_DetachVirtualJoystick(id);
        // The button and stick were never released, so detaching alone must clear them.
        m_Live.RunUntil(() => Player.LastActiveGamepad is null && !Input.IsHeld(GamepadButton.West) && Player.GetAxis("Up") == 0);
    }

    [WindowFact]
    public void AClipReachesTheAudioDevice()
    {
        Assets.MountNow("maincontent2");
        // An empty file would pass the silence check without proving anything, so some output must
        // exist first.
        m_Live.RunUntil(() => new FileInfo(m_Live.SoundFile).Length > 0);
        Assert.False(IsSoundRecorded());

        m_Live.Host.Play(Assets.Get<AudioClip>("sound/music/water"), loop: true, volume: 1);
        m_Live.RunUntil(IsSoundRecorded);

        bool IsSoundRecorded() => File.ReadAllBytes(m_Live.SoundFile).AsSpan().ContainsAnyExcept((byte)0);
    }

    /// <summary>
    /// SDL calls this through a raw C function pointer, so it must be static and no exception may
    /// leave it.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool RecordRumble(nint motors, ushort low, ushort high)
    {
        *((ushort, ushort)*)motors = (low, high);
        return true;
    }

    private sealed class PauseWitness : Component
    {
        public List<bool> Notices { get; } = [];

        protected internal override void OnApplicationPause(bool paused) => Notices.Add(paused);
    }
}
