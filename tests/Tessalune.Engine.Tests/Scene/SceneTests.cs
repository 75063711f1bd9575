/*
 * Exercises scene objects through whole frames of the host: the order of lifecycle steps,
 * activation, loading, transforms and screen layout. Probes write their steps to the shared Heard
 * list, whose exact sequence is then compared. Creation and activation can add entries at once,
 * while start, update and late wait for a Host.Step.
 */
namespace Varnel.Engine.Tests;

public class SceneTests : EngineTest
{
    [Fact]
    public void AFrameRunsItsPhasesInOrder()
    {
        var probe = new SceneObject("Probe").AddComponent<Probe>(probe => probe.Report = Heard.Add);
        probe.StartRoutine(Steps());
        Tween.Sequence().OnComplete(Hear("tween"));
        // Destruction is deferred: the probe stays present and still runs the whole frame, and its
        // disable and destroy come after the end-of-frame routine.
        probe.SceneObject.Destroy();
        Assert.True(probe.IsPresent());

        Host.Step();

        Assert.Equal(
            ["wake", "enable", "start", "update", "routine", "tween", "late", "end of frame", "disable", "destroy"], Heard);
        Assert.False(probe.IsPresent());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.NextFrame;
            Heard.Add("routine");
            yield return Wait.EndOfFrame;
            Heard.Add("end of frame");
        }
    }

    [Fact]
    public void ATemplateWakesWhenWholeAndStepsFollowTheirOrder()
    {
        new Template("Root", root =>
        {
            foreach (var (name, order) in new[] { ("a", 5), ("b", 0), ("c", 0) })
            {
                // Setting Report after AddComponent still catches the wake here, because a
                // template wakes its objects only once the building callback has returned.
                var probe = root.Child(name).AddComponent<Probe>();
                probe.StepOrder = order;
                probe.Report = step => Heard.Add(step + " " + name);
            }

            Assert.Empty(Heard);
        }).InstantiateObject();
        Host.Step();

        // A line such as "wake b" splits into the step, without its last two characters, and the
        // one-letter name. Order 0 goes before 5 and equal orders keep their creation order, hence
        // b, c, a.
        Assert.All(["wake", "start", "update"], step =>
            Assert.Equal("bca", string.Concat(Heard.Where(line => line[..^2] == step).Select(line => line[^1]))));
    }

    [Fact]
    public void AnInactiveBranchSleepsAndIsPassedOverByLookups()
    {
        var root = new SceneObject("Root");
        var branch = root.Child("Branch").Inactive();
        var probe = branch.Child("Leaf").AddComponent<Probe>(probe => probe.Report = Heard.Add);
        Host.Step();
        Assert.Empty(Heard);
        Assert.Null(Scenes.FindComponent<Probe>());
        Assert.Null(Scenes.FindObject("Leaf"));
        Assert.Same(probe, root.GetComponentInChildren<Probe>(includeInactive: true));

        // Activating the branch wakes and enables the probe, and switching the root off and on
        // adds disable and enable. Start waits for the frame and comes once, however often the
        // probe was enabled.
        branch.SetActive(true);
        root.SetActive(false);
        root.SetActive(true);
        Host.Step();

        Assert.Equal(["wake", "enable", "disable", "enable", "start", "update", "late"], Heard);
    }

    [Fact]
    public void AFailingStepIsLoggedAndTheFrameGoesOn()
    {
        // Only the update fails. Good is created after Bad, so its update shows that the frame
        // went on before Host.Step threw.
        new SceneObject("Bad").AddComponent<Probe>().Report = step => Assert.True(step != "update", "boom");
        new SceneObject("Good").With<Probe>(probe => probe.Report = Heard.Add);

        Assert.Contains("boom", Assert.Throws<InvalidOperationException>(() => Host.Step()).Message);
        Assert.Contains("update", Heard);
    }

    [Fact]
    public void AHeldSceneWaitsAndThenReplacesEverything()
    {
        Scenes.Register("Next", () => _ = new SceneObject("New"));
        // This long interval would outlive the test's few frames, so a tween count of zero shows
        // that loading ended it.
        Tween.Sequence().AppendInterval(100);
        var request = Scenes.Load("Next");
        // Without permission to activate, loading stops at 0.9 and the old scene, camera included,
        // stays alive.
        request.AllowActivation = false;
        Host.Step(3);
        Assert.Equal((0.9f, true), (request.Progress, Camera.IsPresent()));

        request.AllowActivation = true;
        Host.Step();

        Assert.Equal("Next", Scenes.CurrentName);
        Assert.Equal((1, 0, 0), Host.Runtime.Census);
    }

    [Fact]
    public void ReparentingKeepsThePlaceInTheWorld()
    {
        // The child's (1, 0) is doubled to (2, 0), turned by 90 degrees to (0, 2) and moved by (5,
        // 0), giving (5, 2).
        var parent = new SceneObject("Parent").At(5, 0).Turned(90).Scaled(2);
        var child = parent.Child("Child").At(1, 0).Transform;
        Assert.True(Vector3.Distance(new Vector3(5, 2, 0), child.Position) < 1e-5f);

        child.SetParent(null);

        Assert.True(Vector3.Distance(new Vector3(5, 2, 0), child.LocalPosition) < 1e-5f);
        Assert.Equal((90, 2), (child.LocalEulerAngles.Z, child.LocalScale.X));
    }

    [Fact]
    public void APinnedRectangleFollowsItsCornerWhenTheWindowTurns()
    {
        // Pinned to the top right corner, the point lies 10 pixels left and 20 below it: 720 - 10
        // = 710 and 1280 - 20 = 1260.
        var corner = Canvas.Child("Corner", 100, 50).Pinned(1, 1, -10, -20).Transform;
        Host.Resize(720, 1280);

        Assert.Equal(new Vector2(710, 1260), Vector2.Round(Camera.WorldToScreenPoint(corner.Position)));
    }

    [Theory]
    [InlineData(false, 800, 800, 800, 800, ScreenOrientation.LandscapeRight)]
    [InlineData(false, 100, 1000, 100, 1000, ScreenOrientation.Portrait)]
    [InlineData(true, 1000, 400, 1000, 400, ScreenOrientation.LandscapeRight)]
    [InlineData(true, 800, 800, 800, 400, ScreenOrientation.LandscapeRight)]
    [InlineData(true, 790, 800, 400, 800, ScreenOrientation.Portrait)]
    [InlineData(true, 100, 1000, 100, 400, ScreenOrientation.Portrait)]
    public void TheScreenIsThePartOfTheWindowOfAShapeThatTheGameTakes(
        bool shaped, int windowWidth, int windowHeight, int width, int height, ScreenOrientation orientation)
    {
        if (shaped)
        {
            // Width over height may be 0.25 to 0.5 in portrait and 2 or more in landscape. A
            // square window of 800 is cut to 800 by 400, while 790 by 800 counts as portrait and
            // becomes 400 by 800.
            Screen.Shapes = new ScreenShapes(SlimmestPortrait: 0.25f, SquarestPortrait: 0.5f, SquarestLandscape: 2);
        }

        Host.Resize(windowWidth, windowHeight);

        Assert.Equal((width, height, orientation), (Screen.Width, Screen.Height, Screen.Orientation));
        Assert.Equal(new Vector2(windowWidth, windowHeight) / 2, Host.Frame.Passes[0].Viewport.Center);
    }
}
