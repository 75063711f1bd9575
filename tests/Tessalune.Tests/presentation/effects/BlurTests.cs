/*
 * Checks the blurred picture that stands in for the map: its fades and their callbacks, the chain
 * of render passes behind it, and how well it lines up with the sharp map. The first test drives
 * Blur directly and reads State, while the others look at the passes and batches of drawn frames.
 * BlurredButtons listens to the host and measures while a game goes from the title to the map.
 */
using Varnel.Tessalune.Effects;
using Varnel.Tessalune.Stage;
using static Varnel.Tessalune.Playtest.MapPlay;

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
        // Hide takes over from the unfinished Show, whose callback is dropped.
        Blur.Hide(() => finished.Add("hidden"));
        host.Step(10);
        // A few frames into the fade the picture is still partly visible and the blur reports
        // itself busy.
        Assert.True(State is (true, > 0 and < 1, true));
        host.RunFor(Blur.m_HideDuration);
        Assert.Equal((false, 0, false), State);

        Blur.Show(() => finished.Add("dropped"));
        host.Step(5);
        // The instant switch ends the fade at once and drops its callback as well.
        Blur.SetVisibleInstant(false);
        host.RunFor(1);
        Assert.Equal((false, 0, false), State);

        Blur.Hide(() => finished.Add("completed"));
        // SetVisible differs here: the Hide that it cuts short still gets its callback.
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
            // Textures drawn into and textures sampled are listed in drawing order. Equal lists
            // mean that each target is read once, in turn, and that no batch samples a texture
            // left from the old window size.
            var targets = host.Frame.Passes.ToArray().Select(pass => pass.Target).OfType<Texture>();
            var read = host.Frame.Batches.ToArray()
                .Where(batch => batch.Texture is RenderTexture)
                .Select(batch => batch.Texture);
            Assert.Equal(targets, read);
        }

        // The blurred picture is a sixth of the 720 by 1280 screen in each direction, with 213.3
        // cut to 213.
        Assert.True(Blur.ImageRef.Sprite?.Texture is { Width: 120, Height: 213 });
    }

    /// <summary>The blur stands for the map from the title until the map shows sharp, and must show the buttons where they are.</summary>
    [Theory]
    [InlineData(900, 1600, 900, 1600)]
    [InlineData(720, 1280, 720, 1280)]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(1280, 720, 900, 1600)]
    public void FromTheTitleToTheMapTheBlurredButtonsLieOnTheSharpOnes(int width, int height, int turnedWidth, int turnedHeight)
    {
        using var host = new HeadlessHost(width, height);
        // Measuring has to begin before the game starts, or the first blurred frames would be
        // missed.
        var blurred = new BlurredButtons(host);

        host.StartGame(Saves.After(10));
        // In the last case this turns the window while the game is on its way to the map; in the
        // others the size stays the same.
        host.Resize(turnedWidth, turnedHeight);
        host.SettleOnMap();

        blurred.AssertOnTheSharpOnes(atLeastFrames: 60);
    }

    [Fact]
    public void OnTheMapNothingIsBlurred()
    {
        using var host = MapView.Open();

        // A pass with a target would mean that something is still rendered into a texture.
        Assert.All(host.Frame.Passes.ToArray(), pass => Assert.Null(pass.Target));
    }

    /// <summary>Measures, in every frame that draws the blur, how far each button in view lies from its blurred copy.</summary>
    private sealed class BlurredButtons
    {
        /// <summary>
        /// This counts the frames in which the blur was drawn, so the frame number in the failure
        /// message is not that of the host.
        /// </summary>
        private int m_Frames;
        private (float Offset, int Frame, string Button) m_Worst;

        public BlurredButtons(HeadlessHost host) => host.FrameEnded += Measure;

        public void AssertOnTheSharpOnes(int atLeastFrames)
        {
            // Without a minimum the test would pass when the blur never showed and nothing was
            // measured.
            Assert.True(m_Frames >= atLeastFrames, $"The blur was drawn in only {m_Frames} frames.");
            // The offset is a share of the view: 0.005 is 3.6 pixels on a width of 720.
            Assert.True(m_Worst.Offset < 0.005f,
                $"{m_Worst.Button} is blurred {m_Worst.Offset:0.000} of the view away from itself in frame {m_Worst.Frame}.");
        }

        private void Measure()
        {
            // The scene is tested first, because the frames before the main scene have no map to
            // measure.
            if (Scenes.CurrentName != MainScene.Name || !Blur.ImageRef.IsRunning || Blur.ImageRef.Alpha <= 0)
            {
                return;
            }

            m_Frames++;
            var blurCamera = Map.BlurCamController.Require<Camera>();
            foreach (var button in MapPath.DefaultLevelButtons.Where(button => button.IsRunning))
            {
                // Both cameras project the same world position, so any distance between the two
                // points comes from the cameras disagreeing.
                var sharp = Map.CamRef.WorldToViewportPoint(button.Transform.Position).AsVector2();
                var offset = Vector2.Distance(sharp, blurCamera.WorldToViewportPoint(button.Transform.Position).AsVector2());
                // Buttons outside the sharp view are ignored, since nobody could see them shift.
                if (sharp is { X: >= 0 and <= 1, Y: >= 0 and <= 1 } && offset > m_Worst.Offset)
                {
                    m_Worst = (offset, m_Frames, button.SceneObject.Name);
                }
            }
        }
    }
}
