namespace Varnel.Tessalune.CameraService;

/// <summary>Lets the map's camera see the same width of the map on every screen.</summary>
public sealed class BiomeCameraFOVController : Component
{
    internal float m_BaseAspectRatio = 1.3333334f;
    internal float m_BaseFOV = 35;

    // Whatever measures the map's view at the start or after a turn must find the angle already set.
    public BiomeCameraFOVController() => StepOrder = StepOrders.Devices;

    /// <summary>Setting it also sets the camera.</summary>
    public float CurrentFOV
    {
        get;
        set => Require<Camera>().FieldOfView = field = value;
    }

    protected override void OnWake() => Game.Instance.ScreenController.ResolutionController.ResolutionChanged += Apply;

    protected override void OnStart() => Apply(Game.Instance.ScreenController.ResolutionController.CurrentResolution);

    /// <summary>The angle that the map's camera takes on a screen of that shape.</summary>
    public float For(MyResolution resolution) => FieldOfView.For(resolution, m_BaseFOV, m_BaseAspectRatio);

    private void Apply(MyResolution resolution) => CurrentFOV = For(resolution);
}
