/*
 * Samples the shader values that drive the map's ambient effects and checks their course over
 * time. Watch steps the host in twentieths of a second and reads one property of the effect's
 * renderer after each step; the tests then judge the list of samples.
 */
using Varnel.Tessalune.Effects;
using Varnel.Tessalune.Level.Biomes;

namespace Varnel.Tessalune.Tests;

public sealed class AmbientEffectTests : IDisposable
{
    private readonly HeadlessHost m_Host = MapView.Open();

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void LightsAndStarsDipIntoTheirRangeAndRecoverAgainAndAgain()
    {
        var light = Scenes.FindComponent<LightAnimation>()!;
        AssertDips(Watch(light, "_AlphaMultiplier", seconds: 20), light.MinTargetAlpha, light.MaxTargetAlpha);

        var star = Scenes.FindComponent<StarBlink>()!;
        AssertDips(Watch(star, "_Alpha", seconds: 20), star.TargetIntensityMin, star.TargetIntensityMax);

        static void AssertDips(List<float> values, float least, float most)
        {
            const float slack = 0.02f;
            // Twenty seconds give 400 samples. Each half of 200 must dip and recover by itself, so
            // an effect that runs once and stops fails.
            Assert.All(values.Chunk(values.Count / 2), half =>
            {
                Assert.InRange(half.Min(), least - slack, most + slack);
                Assert.True(half.Max() > 1 - slack);
            });
        }
    }

    [Fact]
    public void ATiledAnimationWrapsWithoutLosingTime()
    {
        var flow = Scenes.FindComponent<TiledAnimation>()!;
        flow.m_SpeedMultiplier = 1;

        var values = Watch(flow, "_ProgressAnim", seconds: 2.5f);

        // The smallest positive float as lower bound excludes 0: a full turn may read 1 but not 0.
        Assert.All(values, value => Assert.InRange(value, float.Epsilon, 1));
        // Fifty samples span 49 steps, or 2.45 seconds. At speed 1 the progress must have grown by
        // that much apart from whole turns, which the remainder takes out.
        Assert.Equal(0, MathF.IEEERemainder(values[^1] - values[0] - 2.45f, 1), 0.001f);
    }

    /// <summary>A shader value of the effect's renderer, twenty times a second.</summary>
    private List<float> Watch(Component effect, string property, float seconds)
    {
        List<float> values = [];
        while (values.Count < seconds * 20)
        {
            m_Host.Step(seconds: 0.05);
            values.Add(effect.Require<Renderer>().Properties.GetFloat(property));
        }

        return values;
    }
}
