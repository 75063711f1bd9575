using Varnel.Tessalune.Level.Biomes;
namespace Varnel.Tessalune.CameraService;

/// <summary>
/// Gives the board's camera its angle, easing from the map's when a level opens and back when it closes. With no board
/// open it keeps the map's angle, so that the blurred map, which follows this camera, lies over the map's own picture.
/// </summary>
public sealed class MainCameraFOVController : Component
{
    internal float m_BaseAspectRatio = 1.3333334f;
    internal float m_BaseFOV = 21;
    internal float m_LandscapeFOV = 28;
    internal float m_StartAnimTime = 0.3f;
    internal float m_AnimDuration = 0.7f;

    private Sequence? m_Sequence;
    private bool m_BoardOpen;

    // Whatever is laid out in this camera's view after a turn must find the angle already set.
    public MainCameraFOVController() => StepOrder = StepOrders.Devices;

    /// <summary>The angle while a board is on show. Setting it also sets the camera while one is.</summary>
    public float TargetFOV
    {
        get;
        set
        {
            field = value;
            if (m_BoardOpen)
            {
                Camera.FieldOfView = value;
            }
        }
    }

    private static float MapFOV => Game.Instance.Biomes.CamRef.FieldOfView;

    private BiomeCameraFOVController MapAngle => field ??= Game.Instance.Biomes.CamRef.Require<BiomeCameraFOVController>();

    private static ResolutionController Resolution => Game.Instance.ScreenController.ResolutionController;

    private Camera Camera => field ??= Require<Camera>();

    public void SetBaseFOV(float value)
    {
        m_BaseFOV = value;
        OnResolutionChanged(Resolution.CurrentResolution);
    }

    protected override void OnWake() => Resolution.ResolutionChanged += OnResolutionChanged;

    protected override void OnStart()
    {
        Game.Instance.Biomes.PathController.ChooseLevelButtonPressed += (_, selection) => OnLevelOpened(selection);
        Game.Instance.Playground.PlaygroundClosed += _ => OnBoardClosed();
        Camera.FieldOfView = MapAngle.For(Resolution.CurrentResolution);
    }

    private void OnResolutionChanged(MyResolution resolution)
    {
        // An ease that is under way would end on the angle of the old shape.
        m_Sequence?.Kill();
        TargetFOV = Game.Instance.ScreenController.IsPortrait
            ? FieldOfView.For(resolution, m_BaseFOV, m_BaseAspectRatio)
            : m_LandscapeFOV;
        if (!m_BoardOpen)
        {
            // Whether or not the map's camera has heard of the new shape yet.
            Camera.FieldOfView = MapAngle.For(resolution);
        }
    }

    private void OnBoardClosed()
    {
        m_BoardOpen = false;
        EaseBetween(TargetFOV, MapFOV, delay: 0);
    }

    private void OnLevelOpened(ESelection selection)
    {
        m_BoardOpen = true;
        if (selection.IsInstant)
        {
            m_Sequence?.Kill();
            Camera.FieldOfView = TargetFOV;
        }
        else
        {
            EaseBetween(MapFOV, TargetFOV, m_StartAnimTime);
        }
    }

    private void EaseBetween(float from, float to, float delay)
    {
        Camera.FieldOfView = from;
        var ease = Tween.To(() => Camera.FieldOfView, angle => Camera.FieldOfView = angle, to, m_AnimDuration);
        RestartSequence(ref m_Sequence).Insert(delay, ease.WithEase(Ease.InOutCirc));
    }
}
