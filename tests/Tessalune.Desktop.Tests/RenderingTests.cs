using System.Reflection;
using Varnel.Tessalune;
using Varnel.Tessalune.Stage;

namespace Varnel.Desktop.Tests;

public sealed class RenderingTests
{
    [WindowFact]
    public void EveryDeclaredShaderCompilesAndEveryFileIsDeclared()
    {
        using var live = new LiveHost(() => { });
        Shader[] shaders =
        [
            .. new[] { typeof(Shader), typeof(GameApp) }.SelectMany(type => type.Assembly.GetTypes())
                .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                .Where(field => field.FieldType == typeof(Shader) || field.FieldType == typeof(Material))
                .Select(field => field.GetValue(null))
                .Select(value => value as Shader ?? ((Material)value!).Shader),
        ];
        var own = new ShaderFiles(typeof(DesktopGame).Assembly);

        Assert.All(shaders, shader => _ = new ShaderProgram(live.Window.Gl, shader));
        Assert.All([own, GameShaders.Files], files => Assert.Empty(files.Names.Select(file => Path.ChangeExtension(file, null))
            .Except(shaders.Where(shader => (shader.Files ?? own) == files).Select(shader => shader.Name))));
    }

    [WindowFact]
    public void BlendsClipsAndReadsWhatAnotherCameraDrew()
    {
        using var live = new LiveHost(() =>
        {
            var picture = new RenderTexture(64, 64);
            var inner = LiveHost.Canvas(camera => (camera.TargetTexture, camera.CullingMask, camera.Order) = (picture, 2, -1));
            inner.OnLayer(1).Fill("Top half").Stretched(new(0, 0.5f), Vector2.One).Image(null, Color.Green);

            var canvas = LiveHost.Canvas(camera => (camera.BackgroundColor, camera.CullingMask) = (Color.Hex(0x0000ff), 1));
            canvas.Child("Veil", 100, 100).Pinned(0, 1).Image(null, Color.Red.WithAlpha(0.5f));
            canvas.Child("Mask", 50, 50).Pinned(1, 1).With<ClipMask>().Child("Clipped", 200, 200).Image(null, Color.White);
            canvas.Child("Picture", 100, 100).Pinned(0, 0).Image(Sprite.Of(picture), order: 1);
        });

        (int X, int Y, int Color)[] expected =
        [
            (99, 99, 0x800080), (100, 100, 0x0000ff), (350, 49, 0xffffff), (349, 49, 0x0000ff), (350, 50, 0x0000ff),
            (50, 225, 0x00ff00), (50, 275, 0x000000),
        ];
        live.RunUntil(() => expected.All(pixel => live.Display.Shows(pixel.X, pixel.Y, pixel.Color)));
    }

    [WindowFact]
    public void TheFirstFrameAfterAResizeFillsTheNewShapeThoughAPictureOfItsSizeIsDrawnFirst()
    {
        using var live = new LiveHost(() =>
        {
            var canvas = LiveHost.Canvas(camera => (camera.BackgroundColor, camera.CullingMask) = (Color.Hex(0x0000ff), 1));
            var shown = canvas.Child("Picture", 20, 20).Pinned(0, 0).Image(null).Require<Image>();
            LiveHost.Canvas(camera => (camera.CullingMask, camera.Order) = (2, -1))
                .With<ScreenSizedPicture>(picture => picture.Shown = shown)
                .OnLayer(1).Fill("Square").Image(null, Color.Green);
        });
        var window = live.Display.Do("search --name ^Test$");
        live.Window.RequestVerticalSync(true);
        live.RunUntil(() => live.Display.Shows(LiveHost.Width - 1, 0, 0x0000ff));

        foreach (var (width, height) in new[] { (300, 400), (500, 200), (400, 300) })
        {
            // The window has its new size before the game hears of it, so the next frame is the first that can know.
            live.Display.Do($"windowsize {window} {width} {height}");
            Poll.Until(() =>
            {
                SDL.SDL3.SDL_PumpEvents();
                return live.Window.PixelSize == (width, height);
            });
            live.RunFrame();
            _ = live.Display.Do($"getwindowgeometry {window}");

            (int X, int Y)[] corners = [(width - 1, 0), (width - 1, height - 1), (25, height - 1), (25, 0)];
            Assert.All(corners, corner => Assert.True(live.Display.Shows(corner.X, corner.Y, 0x0000ff), $"{corner} in {width}x{height}"));
        }
    }

    // A window that takes a new size after the frame's devices were read holds a frame laid out for the old one. Shown in
    // the new size, it would stand in the bottom left corner: in a taller window under a black band, its red mark of the
    // top left corner come down by the growth; in a shorter one cut at its top, the mark with it. A window that takes it
    // while the frame is drawn was measured by the driver before; the next frame must be drawn at the new size all the
    // same, not pushed down below a band as high as the height lost, nor cut at the top where the window grew.
    [WindowTheory]
    [InlineData(300, 400, false)]
    [InlineData(500, 200, false)]
    [InlineData(200, 450, false)]
    [InlineData(300, 400, true)]
    [InlineData(500, 200, true)]
    public void AFrameMadeForTheOldSizeIsNeverShownAndTheFirstOfTheNewSizeFillsTheWindow(int width, int height, bool whileDrawn)
    {
        using var live = new LiveHost(() =>
        {
            var canvas = LiveHost.Canvas(camera => (camera.BackgroundColor, camera.CullingMask) = (Color.Hex(0x0000ff), 1));
            canvas.Child("Mark", 20, 20).Pinned(0, 1).Image(null, Color.Red);
            canvas.With<TurnMidFrame>();
        });
        var window = live.Display.Do("search --name ^Test$");
        live.RunUntil(() => live.Display.Shows(LiveHost.Width - 1, LiveHost.Height - 1, 0x0000ff) && live.Display.Shows(5, 5, 0xff0000));

        var grows = height - LiveHost.Height;
        void Resize() => live.Display.Do($"windowsize {window} {width} {height}");
        if (whileDrawn)
        {
            live.WindowDrawn += Resize;
        }
        else
        {
            Scenes.FindComponent<TurnMidFrame>()!.Next = Resize;
        }

        live.RunFrame();
        live.WindowDrawn -= Resize;
        _ = live.Display.Do($"getwindowgeometry {window}");
        if (!whileDrawn)
        {
            var isOldFrameShown = grows > 0 ? live.Display.Shows(5, grows + 5, 0xff0000) : !live.Display.Shows(5, 5, 0xff0000);
            Assert.False(isOldFrameShown, "The old frame is shown in the new size.");
        }

        live.RunFrame();
        _ = live.Display.Do($"getwindowgeometry {window}");
        (int X, int Y, int Color)[] whole = [(5, 5, 0xff0000), (width - 1, 0, 0x0000ff), (width - 1, height - 1, 0x0000ff), (25, height - 1, 0x0000ff)];
        Assert.All(whole, pixel => Assert.True(live.Display.Shows(pixel.X, pixel.Y, pixel.Color), $"{pixel} in the first frame of the new size"));
    }

    /// <summary>Runs an action late in the next frame, once the frame's devices were read and before it is drawn.</summary>
    private sealed class TurnMidFrame : Component
    {
        public Action? Next { get; set; }

        protected internal override void OnLateUpdate()
        {
            Next?.Invoke();
            Next = null;
        }
    }

    /// <summary>Draws into a picture a third of the screen's size, made anew when the screen changes, as a blur does.</summary>
    private sealed class ScreenSizedPicture : Component
    {
        public Image Shown { get; set; } = null!;

        protected internal override void OnLateUpdate()
        {
            var camera = Require<Camera>();
            var (width, height) = (Screen.Width / 3, Screen.Height / 3);
            if (camera.TargetTexture is not { } texture || texture.Width != width || texture.Height != height)
            {
                camera.TargetTexture?.Release();
                camera.TargetTexture = new RenderTexture(width, height);
                Shown.Sprite = Sprite.Of(camera.TargetTexture);
            }
        }
    }

    [WindowFact]
    public void ALargeLetterIsSolidWithAnEdgeOfAPixelOrTwo()
    {
        using var live = new LiveHost(() =>
        {
            Assets.MountNow("maincontent");
            LiveHost.Canvas().Child("Letter", 200, 200).Label(Assets.Font("fonts/Bold"), 150, "I");
        });
        live.RunUntil(() => live.Display.Shows(200, 150, 0xffffff));

        var row = live.Display.Row(150, 150, 100);
        Assert.InRange(row.Count(pixel => pixel == 0xffffff), 18, 26);
        Assert.InRange(row.Count(pixel => pixel is not (0 or 0xffffff)), 1, 3);
    }
}
