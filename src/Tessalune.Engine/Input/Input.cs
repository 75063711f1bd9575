namespace Varnel.Engine;

/// <summary>Plain keys and the pointer. A press and release within one frame count as both.</summary>
public static class Input
{
    /// <summary>In pixels of the <see cref="Screen"/>; where it was last, once it has left.</summary>
    public static Vector2 PointerPosition => Runtime.Current.Devices.PointerPosition;

    /// <summary>The pointer is over the window, or a finger is on it.</summary>
    public static bool IsPointerPresent => Runtime.Current.Devices.IsPointerPresent;

    public static bool IsHeld(Control control) => Runtime.Current.Devices.IsHeld(control);

    public static bool WentDown(Control control) => Runtime.Current.Devices.WentDown.Contains(control);

    public static bool WentUp(Control control) => Runtime.Current.Devices.WentUp.Contains(control);
}
