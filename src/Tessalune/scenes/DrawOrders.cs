namespace Varnel.Tessalune.Stage;

/// <summary>Where each area's range of sorting orders begins. An area counts up from there and stays below the next.</summary>
internal static class DrawOrders
{
    public const int ScrollSurface = -3000;
    public const int Scenery = -2000;
    public const int Blur = -1000;

    /// <summary>The path's dots, totems and buttons; above the blur, through which a pressed button flies.</summary>
    public const int Path = -500;

    /// <summary>Scenery that drifts in front of the path.</summary>
    public const int Foreground = -200;

    /// <summary>
    /// The board's views, which set their borders' orders to 0, 1 and 2 themselves, lie between here and the HUD.
    /// </summary>
    public const int Board = -100;

    public const int Hud = 1000;
    public const int Screens = 2000;
    public const int Overlay = 3000;
    public const int InputBlocker = 4000;
}
