namespace Varnel.Engine;

public enum ScreenOrientation
{
    Unknown,
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
}

public enum DeviceOrientation
{
    Unknown,
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    FaceUp,
    FaceDown,
}

/// <summary>The part of the window that the game draws in. Positions on it are pixels from its bottom left corner.</summary>
public static class Screen
{
    public static int Width => (int)Runtime.Current.Screen.Area.Width;
    public static int Height => (int)Runtime.Current.Screen.Area.Height;

    /// <summary>Follows the window's shape; a value set here holds until the window is next resized.</summary>
    public static ScreenOrientation Orientation
    {
        get => Runtime.Current.Screen.Orientation;
        set => Runtime.Current.Screen.Orientation = value;
    }

    /// <summary>A window and its screen turn together.</summary>
    public static DeviceOrientation DeviceOrientation => (DeviceOrientation)Orientation;

    /// <summary>Where a point of the screen lies in the window, in pixels from the window's top left corner.</summary>
    public static Vector2 ToWindow(Vector2 screenPoint)
    {
        var screen = Runtime.Current.Screen;
        return new Vector2(screen.Area.X + screenPoint.X, screen.Window.Y - screen.Area.Y - screenPoint.Y);
    }
}

internal sealed class ScreenState
{
    // Nearly square and very slim windows cannot hold the largest boards, so they get bars.
    private const float SquarestShape = 3f / 4;
    private const float SlimmestPortrait = 3f / 7;

    public Vector2 Window { get; private set; }

    /// <summary>In pixels from the window's bottom left corner.</summary>
    public Rect Area { get; private set; }

    public ScreenOrientation Orientation { get; set; }

    public void Resize(int width, int height)
    {
        Window = Vector2.Max(new Vector2(width, height), Vector2.One);
        var portrait = Window.Y > Window.X;
        var size = portrait
            ? Vector2.Min(Window, new Vector2(Window.Y * SquarestShape, Window.X / SlimmestPortrait))
            : Window with { Y = Math.Min(Window.Y, Window.X * SquarestShape) };
        size = Vector2.Max(Vector2.Round(size), Vector2.One);
        Area = new Rect(Vector2.Truncate((Window - size) / 2), size);
        Orientation = portrait ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeRight;
    }

    public Vector2 FromWindow(Vector2 point) => new Vector2(point.X, Window.Y - point.Y) - Area.Min;
}
