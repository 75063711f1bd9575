/*
 * Checks what follows from the size and orientation of the window: the limits on the screen's
 * shape, the events, the camera angles, and the layout of boards and title. The tests resize the
 * host's window and read the game's screen, cameras and positions afterwards. The last two cover a
 * turn that is asked for without the window following, and the angle between two orientations.
 */
using Varnel.Tessalune.CameraService;
using Varnel.Tessalune.Model;
using static Varnel.Engine.ScreenOrientation;

namespace Varnel.Tessalune.Tests.Foundation;

public class ScreenTests
{
    /// <summary>
    /// In the third case 2400 by 1000 is wider than 7:3, so the screen stops at 2333.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, "[1600, 900]", 26.61f, 28)]
    [InlineData(1080, 2340, "[1080, 2340]", 84.66f, 56.33f)]
    [InlineData(2400, 1000, "[2333, 1000]", 20.43f, 28)]
    public void EveryResizeIsAnnouncedOnceAndSetsTheCameras(
        int width, int height, string announced, float mapAngle, float boardAngle)
    {
        using var host = new HeadlessHost().StartOnMap();
        var (screen, mapCamera) = (Game.Instance.ScreenController, Game.Instance.Biomes.CamRef);
        List<string> events = [];
        screen.ScreenUpdated += () => events.Add("updated");
        screen.ResolutionController.ResolutionChanged += resolution => events.Add(resolution.ToString());

        host.Resize(width, height);
        host.RunFor(1);

        // One resize gives one event of each kind, with the resolution before the general update.
        Assert.Equal([announced, "updated"], events);
        Assert.Equal(announced, new MyResolution(mapCamera.PixelWidth, mapCamera.PixelHeight).ToString());
        Assert.Equal(mapAngle, mapCamera.FieldOfView, 0.02f);
        Assert.Equal(mapCamera.PixelWidth / 3, Game.Instance.Biomes.BlurCamController.Require<Camera>().TargetTexture!.Width);
        // The drag threshold is 1.5 percent of the window's width rounded up, 17 for 1080. It goes
        // by the window even where the screen is narrower.
        Assert.Equal((int)Math.Ceiling(width * 0.015), EventSystem.Current!.DragThreshold);

        // Off the board the main camera waits at the map's angle, which the blurred map takes from it.
        Assert.Equal(mapAngle, Game.Instance.Camera.CameraRef.FieldOfView, 0.02f);
        host.OpenLevel(Game.Instance.Biomes.PathController.DefaultLevelButtons[0]);
        host.RunFor(1);
        Assert.Equal(boardAngle, Game.Instance.Camera.CameraRef.FieldOfView, 0.02f);
    }

    [Fact]
    public void NearlySquareAndVerySlimWindowsShowTheGameBetweenBars()
    {
        using var host = new HeadlessHost().StartGame();
        (int Width, int Height)[] windows = [(1280, 720), (800, 800), (790, 800), (300, 1000)];
        (int, int)[] screens = [(1280, 720), (800, 600), (600, 800), (300, 700)];

        // A square window counts as wide and is cut to 4:3, while 790 by 800 counts as tall and
        // becomes 3:4. The slimmest shape is 3:7, so 300 wide allows a height of 700.
        Assert.Equal(screens, windows.Select(window =>
        {
            host.Resize(window.Width, window.Height);
            return (Screen.Width, Screen.Height);
        }));
    }

    [Fact]
    public void BoardsTurnAQuarterOnATallScreen()
    {
        using var host = new HeadlessHost().StartGame();
        // The position depends on the current screen, so the wide one has to be taken before the
        // resize.
        var wide = new ArrangementID(3, 5).ToLocalPosition();

        host.Resize(720, 1280);

        Assert.Equal(new Vector3(-wide.Y, wide.X, 0), new ArrangementID(3, 5).ToLocalPosition());
    }

    [Fact]
    public void TheTitleStandsHigherOnATallScreen()
    {
        using var host = new HeadlessHost().StartGame();
        // The title is not there as soon as the game starts, so the test waits until it can be
        // found.
        host.RunUntil(() => Scenes.FindComponent<ScreenAspectPositioner>() is not null);
        var title = Scenes.FindComponent<ScreenAspectPositioner>()!.Transform;
        Assert.Equal(0, title.LocalPosition.Y);

        host.Resize(720, 1440);
        host.Step();

        Assert.Equal(70, title.LocalPosition.Y, 0.01f);
    }

    [Fact]
    public void ATurnThatTheWindowNeverMakesIsGivenUpAfterThreeSeconds()
    {
        using var host = new HeadlessHost().StartOnMap();
        var (screen, updates) = (Game.Instance.ScreenController, 0);
        screen.ScreenUpdated += () => updates++;

        // This asks for a turn to portrait, but the window keeps its size. The map camera is off
        // while the game waits.
        screen.OnChangeOrientation.DoWork(TimeOfFrame.Update, Portrait);
        host.RunFor(2.9);
        Assert.Equal((0, false), (updates, Game.Instance.Biomes.CamRef.Enabled));

        // The wait ends between 2.9 and 3.2 seconds: the update is announced after all, the camera
        // comes back, and one warning tells of it.
        host.RunUntil(() => updates > 0, limitSeconds: 0.3);
        Assert.True(Game.Instance.Biomes.CamRef.Enabled);
        Assert.Equal(["It shouldn't take so long..."], host.Warnings);
    }

    [Theory]
    [InlineData(Portrait, 0, 180, 90, -90)]
    [InlineData(PortraitUpsideDown, 180, 0, -90, 90)]
    [InlineData(LandscapeLeft, -90, 90, 0, 180)]
    [InlineData(LandscapeRight, 90, -90, 180, 0)]
    [InlineData(Unknown, 0, 0, 0, 0)]
    public void ObjectsTurnTheShortWayBetweenOrientations(ScreenOrientation from, params int[] degrees)
    {
        // The expected degrees stand in this order. A quarter turn is given as 90 or -90 and never
        // as 270, and an unknown start gives no turn.
        ScreenOrientation[] targets = [Portrait, PortraitUpsideDown, LandscapeLeft, LandscapeRight];
        Assert.Equal(degrees, targets.Select(to => (int)from.CalculateRotation(to)));
    }
}
