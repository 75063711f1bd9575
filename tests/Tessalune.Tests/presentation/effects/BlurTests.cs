using Varnel.Tessalune.Effects;

namespace Varnel.Tessalune.Tests;

public class BlurTests
{
    private static Blur Blur => Game.Instance.Biomes.BlurRef;

    private static (bool Enabled, float Alpha, bool IsBusy) State => (Blur.ImageRef.Enabled, Blur.ImageRef.Alpha, Blur.IsBusy);

    [Fact]
    public void OnlySetVisibleCompletesTheFadeThatItInterrupts()
    {
        using var host = MapView.Open();
        List<string> finished = [];

        Blur.Show(() => finished.Add("overtaken"));
        host.Step(5);
        Blur.Hide(() => finished.Add("hidden"));
        host.Step(10);
        Assert.True(State is (true, > 0 and < 1, true));
        host.RunFor(Blur.m_HideDuration);
        Assert.Equal((false, 0, false), State);

        Blur.Show(() => finished.Add("dropped"));
        host.Step(5);
        Blur.SetVisibleInstant(false);
        host.RunFor(1);
        Assert.Equal((false, 0, false), State);

        Blur.Hide(() => finished.Add("completed"));
        Blur.SetVisible(true);
        host.RunFor(1);
        Assert.Equal((true, 1, false), State);
        Assert.Equal(["hidden", "completed"], finished);
    }

    [Fact]
    public void BehindABoardEachPassReadsWhatTheLastOneDrewEvenAsTheWindowTurns()
    {
        using var host = new HeadlessHost().StartOnLevel(1);
        host.Resize(720, 1280);
        for (var frame = 0; frame < 10; frame++)
        {
            host.Step();
            var targets = host.Frame.Passes.ToArray().Select(pass => pass.Target).OfType<Texture>();
            var read = host.Frame.Batches.ToArray()
                .Where(batch => batch.Texture is RenderTexture)
                .Select(batch => batch.Texture);
            Assert.Equal(targets, read);
        }

        Assert.True(Blur.ImageRef.Sprite?.Texture is { Width: 120, Height: 213 });
    }

    [Fact]
    public void OnTheMapNothingIsBlurred()
    {
        using var host = MapView.Open();

        Assert.All(host.Frame.Passes.ToArray(), pass => Assert.Null(pass.Target));
    }
}
