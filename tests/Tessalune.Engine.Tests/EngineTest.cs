namespace Varnel.Engine.Tests;

/// <summary>A running engine with a camera and a canvas of 1280 x 720 units, one to a pixel.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        Camera = new SceneObject("Camera").At(0, 0, -10).With<EventSystem>().AddComponent<Camera>();
        Canvas = new SceneObject("Canvas", hasRectangle: true)
            .With<Canvas>(canvas => (canvas.WorldCamera, canvas.PlaneDistance) = (Camera, 10));
    }

    protected static Vector2 Middle => new(640, 360);

    protected HeadlessHost Host { get; } = new();
    protected Camera Camera { get; }
    protected SceneObject Canvas { get; }

    /// <summary>What happened, in order.</summary>
    protected List<string> Heard { get; } = [];

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A font whose every letter is half an em wide.</summary>
    protected static Font BlockFont() => new()
    {
        Texture = ImageTexture.White,
        LineHeight = 1,
        CapHeight = 0.5f,
        Glyphs = new Dictionary<int, Glyph>
        {
            [Font.MissingGlyph] = new(Rect.Unit, new Rect(0, 0, 0.5f, 0.5f), 0.5f),
            [' '] = new(default, default, 0.5f),
        },
    };

    protected Action Hear(string what) => () => Heard.Add(what);
}
