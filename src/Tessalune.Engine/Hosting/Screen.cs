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

    /// <summary>The shapes the game lays itself out in; any until it says otherwise. Setting them lays out the screen.</summary>
    public static ScreenShapes Shapes
    {
        get => Runtime.Current.Screen.Shapes;
        set => Runtime.Current.Screen.Shapes = value;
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

/// <summary>
/// The shapes of screen that a game can lay itself out in, as widths over heights: portraits from the slimmest to the
/// squarest, and landscapes from the squarest on. A window of another shape shows the nearest one, centred between bars.
/// </summary>
public readonly record struct ScreenShapes(float SlimmestPortrait, float SquarestPortrait, float SquarestLandscape)
{
    public static ScreenShapes Any => new(0, 1, 1);

    internal float Nearest(float shape, bool portrait) =>
        portrait ? Math.Clamp(shape, SlimmestPortrait, SquarestPortrait) : Math.Max(shape, SquarestLandscape);
}

internal sealed class ScreenState
{
    public Vector2 Window { get; private set; }

    /// <summary>In pixels from the window's bottom left corner.</summary>
    public Rect Area { get; private set; }

    public ScreenOrientation Orientation { get; set; }

    public ScreenShapes Shapes
    {
        get;
        set
        {
            field = value;
            Resize((int)Window.X, (int)Window.Y);
        }
    } = ScreenShapes.Any;

    public void Resize(int width, int height)
    {
        Window = Vector2.Max(new Vector2(width, height), Vector2.One);
        var portrait = Window.Y > Window.X;
        var shape = Window.X / Window.Y;
        var nearest = Shapes.Nearest(shape, portrait);
        var size = nearest > shape ? Window with { Y = Window.X / nearest } : Window with { X = Window.Y * nearest };
        size = Vector2.Max(Vector2.Round(size), Vector2.One);
        Area = new Rect(Vector2.Truncate((Window - size) / 2), size);
        Orientation = portrait ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeRight;
    }

    public Vector2 FromWindow(Vector2 point) => new Vector2(point.X, Window.Y - point.Y) - Area.Min;
}
