using Varnel.Tessalune.Stage;
using Varnel.Tessalune.UI;

namespace Varnel.Tessalune.Tests;

public sealed class LoadingSceneTests : IDisposable
{
    private readonly HeadlessHost m_Host = new();

    public LoadingSceneTests()
    {
        Scenes.Register(LoadingScene.Name, LoadingScene.Build);
        Scenes.Register("Vorizezova3R", () => { });
        Scenes.Load(LoadingScene.Name);
    }

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void HandsOverWithEveryArchiveOpenOnceTheLogoHasFaded()
    {
        m_Host.Step();
        var controller = Scenes.FindComponent<LoadingSceneController>()!;
        var logo = controller.LogoImageToControl.Require<Image>();
        var alphas = new List<float>();
        m_Host.RunUntil(() =>
        {
            alphas.Add(logo.Color.A);
            return Scenes.CurrentName == "Vorizezova3R";
        });

        Assert.Equal(alphas.OrderDescending(), alphas);
        Assert.Equal((1, 0), (alphas[0], alphas[^2]));
        Assert.InRange(alphas.Count(alpha => alpha is > 0.01f and < 0.99f), 19, 20);
        Assert.All(["fonts/Bold", "sound/music/water", "levels/main/01"], name => Assert.NotNull(Assets.Find<object>(name)));
        Assert.Equal([(LogLevel.Info, "Executed")], m_Host.Log);
    }

    [Fact]
    public void ShowsItsProgressOnDotsAndOnLabelsThatItIsGiven()
    {
        m_Host.Step();
        var controller = Scenes.FindComponent<LoadingSceneController>()!;
        controller.TextToControl = new SceneObject("Time").With<Label>(out var time);
        controller.LogToControl = new SceneObject("Log").With<Label>(out var log);

        m_Host.Step(seconds: 1.25);

        // This host reads files at once, so the three dots for seeing a read finish stay dark.
        Assert.Equal("ooooo...", string.Concat(controller.Dots.Select(dot => dot.Require<Image>().Enabled ? "o" : ".")));
        Assert.Equal("Loading... 1.25s", time.Text);
        Assert.Equal(
            "Content: -1\nContent2: -1\nScene: -1\nBundle - content: 0\nBundle - content2: 0\nBundle - scene: 0\n", log.Text);
    }
}
