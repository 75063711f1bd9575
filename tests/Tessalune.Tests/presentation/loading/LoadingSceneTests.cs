/*
 * Runs the loading scene by itself and watches its logo, progress dots and labels until it hands
 * over. The constructor registers that scene and an empty one under the name it hands over to,
 * then loads the first, so a test must step the host once before it looks for the controller.
 */
using Varnel.Tessalune.Stage;
using Varnel.Tessalune.UI;

namespace Varnel.Tessalune.Tests;

public sealed class LoadingSceneTests : HostTest
{

    public LoadingSceneTests()
    {
        Scenes.Register(LoadingScene.Name, LoadingScene.Build);
        Scenes.Register("Vorizezova3R", () => { });
        Scenes.Load(LoadingScene.Name);
    }


    [Fact]
    public void HandsOverWithEveryArchiveOpenOnceTheLogoHasFaded()
    {
        Host.Step();
        var controller = Scenes.FindComponent<LoadingSceneController>()!;
        var logo = controller.LogoImageToControl.Require<Image>();
        var alphas = new List<float>();
        Host.RunUntil(() =>
        {
            // The alpha is recorded before the scene is checked, so the last entry belongs to the
            // frame on which the next scene is already current.
            alphas.Add(logo.Color.A);
            return Scenes.CurrentName == "Vorizezova3R";
        });

        Assert.Equal(alphas.OrderDescending(), alphas);
        // For that reason the last frame of the loading scene is the entry before the last, and
        // the logo must be fully clear by then.
        Assert.Equal((1, 0), (alphas[0], alphas[^2]));
        Assert.InRange(alphas.Count(alpha => alpha is > 0.01f and < 0.99f), 19, 20);
        Assert.All(["fonts/Bold", "sound/music/water", "levels/main/01"], name => Assert.NotNull(Assets.Find<object>(name)));
        Assert.Equal([(LogLevel.Info, "Executed")], Host.Log);
    }

    [Fact]
    public void ShowsItsProgressOnDotsAndOnLabelsThatItIsGiven()
    {
        Host.Step();
        var controller = Scenes.FindComponent<LoadingSceneController>()!;
        controller.TextToControl = new SceneObject("Time").With<Label>(out var time);
        controller.LogToControl = new SceneObject("Log").With<Label>(out var log);

        // A single long frame, which the time label must report as 1.25s.
        Host.Step(seconds: 1.25);

        // This host reads files at once, so the three dots for seeing a read finish stay dark.
        Assert.Equal("ooooo...", string.Concat(controller.Dots.Select(dot => dot.Require<Image>().Enabled ? "o" : ".")));
        Assert.Equal("Loading... 1.25s", time.Text);
        Assert.Equal(
            "Content: -1\nContent2: -1\nScene: -1\nBundle - content: 0\nBundle - content2: 0\nBundle - scene: 0\n", log.Text);
    }
}
