/*
 * Checks three aids apart from the game's rules: the frame rate counter, the merging of ridge
 * meshes, and the start of post-processing. Each test sets up or finds the component, steps the
 * host, and reads the label, the renderers or the drawn frame.
 */
using Varnel.Tessalune.Utilities;

namespace Varnel.Tessalune.Tests;

public sealed class DeveloperAidTests : HostTest
{
    [Fact]
    public void TheFrameRateIsTheMeanOfTheLastFiveSecondsAndIsColouredByIt()
    {
        var label = new SceneObject("Counter").With<Label>().With<FPSCounter>().Require<Label>();

        Count(rate: 64, seconds: 1);
        Assert.Equal(("FPS: 64", Color.Green), (label.Text, label.Color));
        Count(rate: 8, seconds: 3);
        // The readings are 64, 8, 8 and 8, whose mean is 22. Two more readings push the 64 out of
        // the last five, which leaves 8.
        Assert.Equal(("FPS: 22", Color.Yellow), (label.Text, label.Color));
        Count(rate: 8, seconds: 2);
        Assert.Equal(("FPS: 8", Color.Red), (label.Text, label.Color));

        // One frame more goes to each reading.
        void Count(int rate, int seconds) => Host.Step((rate + 1) * seconds, 1.0 / rate);
    }

    [Fact]
    public void EachRidgeOfTheMapIsDrawnAsOneMeshWithItsLeeSides()
    {
        Host.StartGame().Step();

        var ridges = Scenes.FindComponents<StaticBatcher>(includeInactive: true)
            .ConvertAll(ridge => ridge.GetComponentsInChildren<Renderer>());
        // Without a ridge of several parts, the check below would prove nothing about merging.
        Assert.Contains(ridges, parts => parts.Count > 1);
        Assert.All(ridges, parts => Assert.Single(parts, part => part.Enabled));
    }

    [Theory]
    [InlineData(true, 3, true, true)]
    [InlineData(true, 4, true, false)]
    [InlineData(true, 2, false, false)]
    [InlineData(false, 2, true, false)]
    public void PostProcessingNeedsAProfileTheTierAndTheFlag(bool hasProfile, int tier, bool isAllowed, bool isAdded)
    {
        // The first case meets every condition, and each of the others fails just one: the tier,
        // the flag or the profile.
        var profile = hasProfile ? new PostProcessingProfile(new Vignette(Color.Black)) : null;
        var camera = new SceneObject("Camera").With<Camera>().With<PostStackBootstrapper>(stack =>
            (stack.m_ProfileToEnable, stack.MinimumTierToIncludeProfile, stack.m_UseOnAndroid) = (profile, tier, isAllowed));
        Host.Step();

        Assert.Equal(isAdded, camera.GetComponent<PostProcessing>() is not null);
        // The scene holds nothing else to draw, so vertices appear only when post-processing adds
        // them.
        Assert.Equal(isAdded, Host.Frame.Vertices.Length > 0);
    }
}
