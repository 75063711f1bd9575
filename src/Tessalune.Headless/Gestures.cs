namespace Varnel.Engine.Headless;

/// <summary>
/// What a player does with the devices, as the events a window would report. Points are on the <see cref="Screen"/>.
/// </summary>
public static class Gestures
{
    public const int GamepadId = 1;

    extension(HeadlessHost host)
    {
        public void MovePointer(Vector2 point)
        {
            host.Runtime.InputQueue.PointerMoved(Screen.ToWindow(point));
            host.Step();
        }

        /// <summary>Reports that a control went down or up, and runs a frame.</summary>
        public void Set(Control control, bool down)
        {
            host.Report(control, down);
            host.Step();
        }

        /// <summary>Presses a control for a frame, or for as long as given, and lets go.</summary>
        public void Press(Control control, double seconds = 0)
        {
            host.Set(control, true);
            host.RunFor(seconds);
            host.Set(control, false);
        }

        public void Click(Vector2 point, PointerButton button = PointerButton.Left)
        {
            host.MovePointer(point);
            host.Press(button);
        }

        /// <summary>A finger: it arrives with the press and is gone after the release.</summary>
        public void Touch(Vector2 point)
        {
            host.Runtime.InputQueue.PointerMoved(Screen.ToWindow(point));
            host.Press(PointerButton.Left);
            host.Runtime.InputQueue.PointerLeft();
            host.Step();
        }

        public void Drag(Vector2 from, Vector2 to, int frames = 10)
        {
            host.MovePointer(from);
            host.Set(PointerButton.Left, true);
            for (var frame = 1; frame <= frames; frame++)
            {
                host.MovePointer(Vector2.Lerp(from, to, (float)frame / frames));
            }

            host.Set(PointerButton.Left, false);
        }

        public void TurnWheel(float steps)
        {
            host.Runtime.InputQueue.WheelTurned(steps);
            host.Step();
        }

        /// <summary>Holds the left stick, or the one with the given x axis, at a place until it is moved again.</summary>
        public void MoveStick(Vector2 push, GamepadAxis xAxis = GamepadAxis.LeftX)
        {
            host.Runtime.InputQueue.GamepadAxisMoved(GamepadId, xAxis, push.X);
            host.Runtime.InputQueue.GamepadAxisMoved(GamepadId, xAxis + 1, push.Y);
            host.Step();
        }

        public void Type(string text)
        {
            host.Runtime.InputQueue.TextTyped(text);
            host.Step();
        }

        public void Resize(int width, int height)
        {
            host.Runtime.Resize(width, height);
            host.Step();
        }

        /// <summary>Queues a control's change without running a frame.</summary>
        public void Report(Control control, bool down)
        {
            var queue = host.Runtime.InputQueue;
            switch (control.Device)
            {
                case ControllerKind.Keyboard:
                    queue.KeyChanged((Key)control.Code, down);
                    break;
                case ControllerKind.Pointer:
                    queue.PointerButtonChanged((PointerButton)control.Code, down);
                    break;
                default:
                    queue.GamepadButtonChanged(GamepadId, (GamepadButton)control.Code, down);
                    break;
            }
        }
    }
}
