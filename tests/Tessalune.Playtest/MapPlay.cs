using Varnel.Tessalune.Level.Biomes;
using Varnel.Tessalune.UI.View;

namespace Varnel.Tessalune.Playtest;

/// <summary>Getting about on the world map by pointer and by gamepad.</summary>
public static class MapPlay
{
    public static BiomesManager Map => Game.Instance.Biomes;
    public static PathController MapPath => Map.PathController;
    public static List<Totem> Totems => Map.TotemManager.Totems;
    public static MapButton? Selected => Map.SelectedLevelController.SelectedButton;

    /// <summary>The height on the map, from its foot, that is in the middle of the view.</summary>
    public static float Altitude => Map.CamRef.Transform.Position.Y - Map.BottomCameraLimiter.Transform.Position.Y;

    private static Vector2 ScreenSize => new(Screen.Width, Screen.Height);

    /// <summary>A main level's button on the path in view, counted from 1.</summary>
    public static ChooseLevelButton MainLevel(int number) => MapPath.DefaultLevelButtons[number - 1];

    /// <summary>Whether all of a button of ordinary size is on the screen.</summary>
    public static bool IsInView(Component target) => new[] { -0.8f, 0.8f }
        .Select(reach => Map.CamRef.WorldToViewportPoint(target.Transform.Position + new Vector3(reach, reach, 0)))
        .All(corner => corner is { X: >= 0 and <= 1, Y: >= 0 and <= 1 });

    extension(HeadlessHost host)
    {
        /// <summary>Waits until the map takes input and its buttons are home.</summary>
        public HeadlessHost SettleOnMap()
        {
            host.WaitForMap();
            host.RunFor(0.8);
            return host;
        }

        public void WaitForPanel() =>
            host.RunUntil(() => Map.Intermediate is { IsActive: true, InputEnabled: true } && Game.Instance.FreezeInput == 0);

        /// <summary>Solves the open board and waits for the screen that follows.</summary>
        public void WinBoard()
        {
            host.SolveBoard();
            host.RunUntil(() => Playthrough.View != EView.Playground);
        }

        /// <summary>Swaps the window's sides and lets the map follow.</summary>
        public void TurnScreen(double settleSeconds = 1.2)
        {
            host.Resize(Screen.Height, Screen.Width);
            host.Step(4);
            host.RunFor(settleSeconds);
        }

        /// <summary>Drags the map by a share of the screen's height, up the map if positive, and lets go at rest.</summary>
        public void DragMap(float share)
        {
            var from = ScreenSize * new Vector2(0.5f, 0.5f + (share / 2));
            host.MovePointer(from);
            host.Set(PointerButton.Left, true);
            host.MovePointer(from - (ScreenSize * new Vector2(0, share)));
            host.Step(20);
            host.Set(PointerButton.Left, false);
        }

        /// <summary>Drags until the target is in view, and nearly in its middle if the map allows.</summary>
        public void DragTo(Component target)
        {
            for (var drags = 0; drags < 40; drags++)
            {
                var (offset, before) = (Map.CamRef.WorldToViewportPoint(target.Transform.Position).Y - 0.5f, Altitude);
                if (Math.Abs(offset) < 0.25f)
                {
                    break;
                }

                host.DragMap(Math.Clamp(offset, -0.8f, 0.8f));
                if (Math.Abs(Altitude - before) < 0.2f)
                {
                    break;
                }
            }

            if (!IsInView(target))
            {
                throw new InvalidOperationException($"No drag brings \"{target.SceneObject.Name}\" into view.");
            }
        }

        /// <summary>One push of a stick, and the wait until the cursor takes the next.</summary>
        public void Push(Vector2 direction, GamepadAxis stick = GamepadAxis.LeftX)
        {
            host.MoveStick(Vector2.Normalize(direction), stick);
            host.Step(2);
            host.MoveStick(Vector2.Zero, stick);
            host.RunFor(0.75);
        }

        /// <summary>Steers the cursor as a player would: along the path to the target's height, then straight at it.</summary>
        public void SteerTo(MapButton target)
        {
            for (var pushes = 0; pushes < 80 && Selected != target; pushes++)
            {
                var way = (target.Transform.Position - Selected!.Transform.Position).AsVector2();
                var followsPath = Selected.IsChooseLevelButton &&
                    (target.IsChooseLevelButton || !Selected.AvailableNeighbors.Contains(target));
                host.Push(followsPath ? new Vector2(0, way.Y) : way);
            }

            if (Selected != target)
            {
                throw new InvalidOperationException($"The cursor stops on {Selected?.SceneObject}, not {target.SceneObject}.");
            }
        }
    }
}
