/*
 * Turns taps, drags, stick pushes and window changes into input for a headless host and writes
 * them to the journal. Methods such as Set, Point and Push only report events, while Wait runs the
 * frames in which the game sees them, so the place of the waits decides what a gesture means. Set
 * keeps track of what is held, and LetGo uses that to release everything. Random choices come from
 * the generator passed in, so a seed can repeat them.
 */
namespace Varnel.Tessalune.Tests.Soaking;

/// <summary>Works the devices and the window, and notes what it did. Events with no wait between them share a frame.</summary>
internal sealed class Hands(HeadlessHost host, Random random, Journal journal)
{
    private static readonly (int Width, int Height)[] s_Windows =
    [
        (1280, 720), (1920, 1080), (1024, 768), (2560, 720), (640, 360), (800, 800),
        (720, 1280), (1080, 2400), (768, 1024), (360, 640), (400, 1400),
    ];

    /// <summary>
    /// The first entry already holds each gamepad button once, so the five named after it are twice
    /// as likely as the other buttons.
    /// </summary>
    private static readonly Control[] s_Controls =
    [
        .. Enum.GetValues<GamepadButton>().Select(button => (Control)button),
        GamepadButton.South, GamepadButton.West, GamepadButton.North, GamepadButton.East, GamepadButton.Start,
        Key.Space, Key.Enter, Key.Digit1, Key.Digit2, Key.Digit3, Key.Z, Key.P, Key.Home, Key.End,
        Key.Up, Key.Down, Key.Left, Key.Right, PointerButton.Left, PointerButton.Right,
    ];

    private readonly HashSet<Control> m_Held = [];

    /// <summary>Runs before every frame.</summary>
    public event Action? FrameComing;

    public double FrameSeconds { get; set; } = HeadlessHost.FrameSeconds;

    /// <summary>The buttons that show on the screen, whether or not they would answer.</summary>
    public static List<Button> ButtonsInView => Scenes.FindComponents<Button>().FindAll(button => PlaceOf(button) is not null);

    private InputQueue Queue => host.Runtime.InputQueue;

    public static (int Width, int Height) AnyWindow(Random random) => random.Pick(s_Windows);

    /// <summary>Where something shows on the screen; null when it is not in view.</summary>
    public static Vector2? PlaceOf(Component? target)
    {
        if (target is not { IsRunning: true })
        {
            return null;
        }

        var game = Game.Instance;
        // The map, the HUD and the rest are seen by different cameras, and a position only turns
        // into the right screen point with its own. The HUD's camera is found through the canvas
        // above the input blocker.
        var camera = target.SceneObject.Layer switch
        {
            Layers.Map => game.Biomes.CamRef,
            Layers.Hud => game.m_BlockingInputImage.Transform.Parent!.SceneObject.Require<Canvas>().WorldCamera!,
            _ => game.Camera.CameraRef,
        };
        var point = camera.WorldToScreenPoint(target.Transform.Position);
        return camera.PixelRect.Contains(point) ? point : null;
    }

    public Vector2 AnyPoint() => new(random.Next(Screen.Width), random.Next(Screen.Height));

    /// <summary>
    /// One time in ten any key at all, otherwise one from the list above.
    /// </summary>
    public Control AnyControl() => random.Chance(0.1) ? random.Pick(Enum.GetValues<Key>()) : random.Pick(s_Controls);

    public void Wait(double seconds = 0)
    {
        // The division is cut to whole frames, but at least one runs: with frames of 0.1 seconds,
        // 0.25 gives two frames and 0 gives one.
        for (var frames = Math.Max(1, (int)(seconds / FrameSeconds)); frames > 0; frames--)
        {
            // Raised before the step, so that events a handler reports still fall into this frame.
            FrameComing?.Invoke();
            journal.CountFrame();
            host.Step(1, FrameSeconds);
        }
    }

    public void Set(Control control, bool down)
    {
        _ = down ? m_Held.Add(control) : m_Held.Remove(control);
        // Held as an Enum, so that the journal shows the control's name and not its number.
        Enum name = control.Device switch
        {
            ControllerKind.Keyboard => (Key)control.Code,
            ControllerKind.Pointer => (PointerButton)control.Code,
            _ => (GamepadButton)control.Code,
        };
        journal.Note($"{control.Device} {name} {(down ? "down" : "up")}");
        host.Report(control, down);
    }

    /// <summary>Down and up within one frame.</summary>
    public void Blip(Control control)
    {
        Set(control, true);
        Set(control, false);
    }

    public void Press(Control control, double seconds = 0)
    {
        Set(control, true);
        Wait(seconds);
        Set(control, false);
        // Gives the game a frame in which to see the release before the next action.
        Wait();
    }

    public void Point(Vector2 point, string at = "")
    {
        journal.Note($"point {point:0} {at}");
        Queue.PointerMoved(Screen.ToWindow(point));
    }

    /// <summary>False when the target is not in view.</summary>
    public bool PointAt(Component? target)
    {
        if (PlaceOf(target) is not { } point)
        {
            return false;
        }

        var owner = target!.GetComponentInParent<Level.Biomes.MapButton>();
        Point(point, owner is null ? target.SceneObject.Name : $"{owner.GetType().Name} {owner.Source} {owner.LevelId}");
        return true;
    }

    /// <summary>With the mouse, which hovers first, or with a finger, which is gone afterwards.</summary>
    public bool Tap(Component? target)
    {
        if (!PointAt(target))
        {
            return false;
        }

        var isFinger = random.Chance(0.5);
        if (!isFinger)
        {
            // The extra frame lets the game see the mouse hover before the press. A finger moves
            // and presses within one frame.
            Wait();
        }

        Press(PointerButton.Left);
        if (isFinger)
        {
            // Only after the press is over, as the pointer must still be there when the button is
            // released.
            Queue.PointerLeft();
        }

        return true;
    }

    public bool Tap(string name) => Tap(Scenes.FindObject(name)?.GetComponent<Button>());

    public void Drag(Vector2 from, Vector2 to, double holdSeconds = 0)
    {
        Point(from);
        Set(PointerButton.Left, true);
        Wait(holdSeconds);
        for (var step = 1; step <= 4; step++)
        {
            // Goes a quarter of the way per frame; the float divisor matters, since whole numbers
            // would give 0 until the last step.
            Point(Vector2.Lerp(from, to, step / 4f));
            Wait();
        }

        Set(PointerButton.Left, false);
        Wait();
    }

    /// <summary>Drags most of a screen's height, and stops before letting go so that the map does not glide on.</summary>
    public void DragMapToward(Component target)
    {
        var low = new Vector2(Screen.Width / 2, Screen.Height * 0.15f);
        var high = new Vector2(Screen.Width / 2, Screen.Height * 0.85f);
        // The map follows the pointer, so a target above the camera is brought in by dragging
        // down. On a screen 720 high that goes from 612 to 108.
        var isAbove = target.Transform.Position.Y > Game.Instance.Biomes.CamRef.Transform.Position.Y;
        Point(isAbove ? high : low);
        Set(PointerButton.Left, true);
        Wait();
        Point(isAbove ? low : high);
        Wait(0.2);
        Set(PointerButton.Left, false);
        Wait();
    }

    public void Push(Vector2 push, GamepadAxis xAxis = GamepadAxis.LeftX)
    {
        journal.Note($"stick {xAxis} {push:0.0}");
        Queue.GamepadAxisMoved(Gestures.GamepadId, xAxis, push.X);
        // Relies on each stick's Y axis coming directly after its X axis in the enum.
        Queue.GamepadAxisMoved(Gestures.GamepadId, xAxis + 1, push.Y);
    }

    /// <summary>
    /// One of twelve directions, 30 degrees apart, at full tilt: a roll of 3 turns (1, 0) by 90
    /// degrees to (0, 1).
    /// </summary>
    public void PushAnywhere() => Push(
        Vector2.Transform(Vector2.UnitX, Matrix3x2.CreateRotation(random.Next(12) * MathF.PI / 6)),
        random.Chance(0.8) ? GamepadAxis.LeftX : GamepadAxis.RightX);

    public void TurnWheel(float steps)
    {
        journal.Note($"wheel {steps}");
        Queue.WheelTurned(steps);
    }

    public void Type(string text)
    {
        journal.Note($"type \"{text}\"");
        Queue.TextTyped(text);
    }

    public void Resize((int Width, int Height) window)
    {
        journal.Note($"resize {window}");
        host.Runtime.Resize(window.Width, window.Height);
    }

    public void Unplug()
    {
        journal.Note("unplug");
        Queue.GamepadRemoved(Gestures.GamepadId);
    }

    /// <summary>Another window takes the focus, or this one is minimised, which stops the frames until it is back.</summary>
    public void LookAway(bool minimise)
    {
        journal.Note(minimise ? "minimise" : "lose the focus");
        host.Runtime.SetFocused(false);
        if (minimise)
        {
            host.Runtime.SetPaused(true);
            host.Runtime.SetPaused(false);
            journal.CountFrame();
            // A single frame of 600 seconds stands for the time away. It is counted here because
            // it does not go through Wait, and so FrameComing is not raised for it.
            host.Step(1, seconds: 600);
        }

        host.Runtime.SetFocused(true);
    }

    public void LetGo()
    {
        // Works on a copy, because Set removes each control from m_Held. No frame runs here, so
        // the game sees the releases with the caller's next wait.
        m_Held.ToList().ForEach(control => Set(control, false));
        Push(Vector2.Zero);
        Push(Vector2.Zero, GamepadAxis.RightX);
    }
}
