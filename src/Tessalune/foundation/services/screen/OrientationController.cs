namespace Varnel.Tessalune.CameraService;

/// <summary>The orientation of the screen, and that of the device as last followed.</summary>
public sealed class OrientationController
{
    /// <summary>The last device orientation for which a change was started.</summary>
    public DeviceOrientation CurrentDeviceOrientation { get; set; } = DeviceOrientation.Portrait;

    public ScreenOrientation CurrentScreenOrientation
    {
        get => Screen.Orientation;
        set
        {
            Screen.Orientation = value;
            Log.Info($"Target orientation: {Screen.Orientation} : {value}");
        }
    }
}
