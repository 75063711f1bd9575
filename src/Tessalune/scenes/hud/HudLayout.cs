using Varnel.Tessalune.UI.WorldUI;

namespace Varnel.Tessalune.Stage;

/// <summary>Makes HUD panels and the places in them. At a place, one unit is a button's width: 67 pixels at 1280 x 720.</summary>
internal static class HudLayout
{
    public const int Left = -1;
    public const int Right = 1;
    public const int Bottom = -1;
    public const int Top = 1;

    // Upright screens are narrow and usually under a thumb.
    private const float PortraitZoom = 1.25f;

    private static readonly Vector2 s_HalfView = new(HudCamera.ViewWidth / 2, HudCamera.ViewWidth / 2 * 9 / 16);
    private static readonly Vector2 s_EdgeMargin = new(0.92f, 0.95f);

    /// <summary>A registered panel at the world's origin. The caller adds the component with its actions.</summary>
    public static SceneObject Panel(this SceneParts scene, string name) =>
        scene.HudRoot.Child(name).With<UIPanelController>(scene.Panels.Add);

    extension(SceneObject parent)
    {
        /// <summary>A part of a panel that fades in and out with it.</summary>
        public SceneObject Content(string name = "Content") => parent.Child(name).With<UIBaseElement>();

        /// <summary>A place just inside a corner or an edge of the screen; 0 is the middle of that axis.</summary>
        public SceneObject Corner(int x, int y) => parent.Child("Anchor")
            .At(x * s_HalfView.X, y * s_HalfView.Y)
            .With<UIPositionSetter>()
            .With<UIScaleSetter>(scaler => scaler.m_PortraitZoom = PortraitZoom)
            .Child("Place").At(-x * s_EdgeMargin.X, -y * s_EdgeMargin.Y);

        /// <summary>The middle of the screen, with room for seven units across at any shape.</summary>
        public SceneObject Centre() => parent.Child("Anchor").With<UIScaleSetter>().Child("Place");

        /// <summary>Shows a gamepad's player the button for something that has no control on the screen.</summary>
        public SceneObject PadReminder(string icon, string pad)
        {
            var shown = parent.Child("GamepadOnly");
            parent.With<GamepadOnly>(only => only.m_Content = shown);
            var reminder = shown.Child("Reminder").Sprite(Assets.Sprite("hud/button"), HudOrders.Face);
            reminder.Child("Icon").Sprite(Assets.Sprite($"hud/icon/{icon}"), HudOrders.Icon, Palette.Cream);
            reminder.Child("Badge").At(0.52f, 0.3f).Sprite(Assets.Sprite($"hud/pad/{pad}"), HudOrders.PadHint);
            return reminder;
        }
    }
}
