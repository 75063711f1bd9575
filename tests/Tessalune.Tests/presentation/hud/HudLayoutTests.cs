/*
 * Checks where the world-space controls stand and when they are drawn. The tests resize the
 * window, show panels or move between the map and a board, and then measure renderers and screen
 * points. AreaOf supplies the pixel rectangle of a button for the size and hit checks. One test
 * hooks the end of each frame, so that it also sees the frames that pass inside the host's waiting
 * calls.
 */
using Varnel.Tessalune.Level;
using Varnel.Tessalune.Stage;
using Varnel.Tessalune.UI;
using Varnel.Tessalune.UI.View;
using Varnel.Tessalune.UI.WorldUI;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.Tests;

public sealed class HudLayoutTests : HostTest
{
    /// <summary>
    /// The shapes run from very wide (2560 x 720, about 3.6 to 1) through square to very tall (450
    /// x 1050, 3 to 7), so that both axes get their turn at being the tight one.
    /// </summary>
    private static readonly (int Width, int Height)[] s_Windows =
        [(1280, 720), (1680, 720), (2560, 720), (960, 720), (800, 800), (720, 960), (540, 960), (450, 1050)];

    [Fact]
    public void EveryControlIsLargeEnoughAndWhollyInViewAtEveryWindowShape()
    {
        Host.StartOnMap();
        var panels = Game.Instance.WorldUI.m_Panels;
        foreach (var (width, height) in s_Windows)
        {
            Host.Resize(width, height);
            foreach (var panel in panels)
            {
                panel.Show(0);
                Host.RunFor(0.3);
                foreach (var button in panel.GetComponentsInChildren<HudButton>())
                {
                    var (area, view) = (AreaOf(button), Game.Instance.Camera.CameraRef.PixelRect);
                    var about = $"{button.SceneObject.Name} at {width} x {height}: {area}";
                    // Since the area is an upright rectangle, having both extreme corners in view
                    // means that the whole of it is in view.
                    Assert.True(area.Width >= 40 && view.Contains(area.Min) && view.Contains(area.Max), about);
                    // A ray through the centre must hit this very button, which fails if another
                    // control or panel lies over it.
                    Assert.True(EventSystem.Raycast(area.Center)?.Target.SceneObject == button.SceneObject, about);
                }
            }
        }
    }

    [Fact]
    public void NoPanelIsDrawnBeforeItIsFirstShown()
    {
        var shown = new HashSet<UIPanelController>();
        var checkedFrames = 0;
        // Hooked up before the game starts, so that the first frames of the main scene are checked
        // too.
        Host.FrameEnded += () =>
        {
            if (Scenes.CurrentName != MainScene.Name)
            {
                return;
            }

            checkedFrames++;
            foreach (var panel in Game.Instance.WorldUI.m_Panels.Where(panel => !shown.Contains(panel)))
            {
                // Once a panel has been seen unhidden it is left out for good, because it may then
                // be drawn while it fades out. Adding to the set here does not disturb the loop,
                // which enumerates the panels and only looks things up in the set.
                if (!panel.IsHidden)
                {
                    shown.Add(panel);
                    continue;
                }

                var drawn = panel.GetComponentsInChildren<Renderer>().Where(IsDrawn).Select(part => part.SceneObject.Name);
                Assert.True(!drawn.Any(), $"{panel.SceneObject.Name} draws {string.Join(", ", drawn)} before it was shown.");
            }
        };

        Host.StartGame(Saves.After(0)).WaitForMap();
        Host.ClickOn(Game.Instance.Biomes.PathController.DefaultLevelButtons[0]);
        Host.WaitFor(EView.Playground);
        // Guards against an empty success: the handler must have run on enough frames, and at
        // least two panels must have been shown along the way.
        Assert.True(checkedFrames > 60 && shown.Count >= 2);

        // A field overlay takes its opacity from a shader property, so its renderer alpha alone
        // does not tell whether it can be seen.
        static bool IsDrawn(Renderer part) => part.IsRunning && part.Alpha > 0
            && (part.Material.Shader.Name != "Sprites/Field/Overlay" || part.Properties.GetFloat(FieldShaders.Alpha) > 0);
    }

    [Fact]
    public void TheCornerHoldsStillFromTheMapToTheBoardWhileTheMainCameraZooms()
    {
        Host.StartOnMap();
        var corner = Playthrough.ScreenPointOf(Scenes.FindObject("Quit")!);
        Assert.True(corner is { X: > 1180, Y: > 620 });

        Host.ClickOn(Game.Instance.Biomes.PathController.DefaultLevelButtons[0]);
        Host.RunFor(0.6);
        // The board's panel is shown at once, ahead of the view change, so that its pause button
        // can be measured on each frame of the zoom.
        Game.Instance.Playground.UIPlaygroundHUD.Show(0);
        while (Playthrough.View != EView.Playground)
        {
            Host.Step();
            // The comparison is exact: the pause button must stand on the very point where the
            // quit button stood on the map, however far the main camera has zoomed.
            Assert.Equal(corner, Playthrough.ScreenPointOf(Scenes.FindObject("Pause")!));
        }
    }

    [Fact]
    public void ButtonHintsShowOnlyWhileAGamepadIsInUse()
    {
        Host.StartOnLevel(1);
        Assert.Empty(Hints());

        Host.Press(GamepadButton.DpadLeft);
        Assert.Equal(["hud/pad/start", "hud/pad/left-shoulder"], Hints());

        // Only the totems' levels have pencil marks.
        var board = Game.Instance.Playground;
        var level = board.CurrentArrangement!;
        // The level is started again from another source to bring up the extra hint. The old panel
        // and board are cleared first, since this goes round the usual way into a level.
        board.UIPlaygroundHUD.Hide();
        board.ResetPlayground();
        board.NewGame(level, ELevelSource.Additional);
        Host.Step();
        Assert.Contains("hud/pad/right-shoulder", Hints());

        // A pointer click ends the use of the gamepad, which must take the hints away again.
        Host.Click(Vector2.One);
        Assert.Empty(Hints());

        static IEnumerable<string> Hints() => Game.Instance.WorldUI.GetComponentsInChildren<SpriteRenderer>()
            .Select(renderer => renderer.Sprite!.Name).Where(name => name.StartsWith("hud/pad/", StringComparison.Ordinal));
    }

    [Fact]
    public void TheScaledButtonAndTheTurningCoverFollowTheScreen()
    {
        Host.StartOnMap();
        var button = UIManager.Instance.SceneObject.Child("Button", 50, 100).With<UIButtonScaller>();
        var cover = UIManager.Instance.SceneObject.Child("Cover", 1, 1).Image(null).AddComponent<AutorotateBlend>();
        cover.PrepareImage(Screen.Orientation, default);
        Host.Step();

        Host.Resize(1080, 1920);
        var hasFaded = false;
        cover.StartFadeOutImage(Screen.Orientation, TimeOfFrame.EoF, _ => hasFaded = true);
        Host.RunFor(0.4);
        Assert.Equal(new Vector2(50, 100), button.Rectangle.SizeDelta);
        // The cover keeps its 16 to 9 shape across the turn: 1080 x 9 / 16 = 607.5. The next check
        // wants it turned by 90 degrees and still opaque after 0.4 seconds.
        Assert.Equal(new Vector2(1080, 607.5f), cover.Rectangle.SizeDelta);
        Assert.Equal((90, 1), (cover.Transform.EulerAngles.Z, cover.ImageRef.Alpha));

        Host.Resize(1920, 1080);
        Host.RunUntil(() => hasFaded, limitSeconds: 1);
        // Back in landscape the button has collapsed to no height, while in portrait it had its
        // full 100.
        Assert.Equal((0, 0), (button.Rectangle.SizeDelta.Y, cover.ImageRef.Alpha));
    }

    private static Rect AreaOf(HudButton button)
    {
        var camera = Scenes.FindComponent<HudCamera>()!.Require<Camera>();
        // Half the extent of a pointed-top hexagon one unit wide, in the button's own space: 0.5
        // across and 1 / √3, about 0.58, up. Going through the transform brings in the button's
        // scale and place.
        var halfHexagon = new Vector3(0.5f, 0.58f, 0);
        return Rect.Between(
            camera.WorldToScreenPoint(button.Transform.TransformPoint(-halfHexagon)),
            camera.WorldToScreenPoint(button.Transform.TransformPoint(halfHexagon)));
    }
}
