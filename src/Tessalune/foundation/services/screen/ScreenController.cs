using Varnel.Tessalune.UI;

namespace Varnel.Tessalune.CameraService;

/// <summary>
/// Follows the device's orientation and the window's size. Every change ends in
/// <see cref="ResolutionController.ResolutionChanged"/> and then <see cref="ScreenUpdated"/>.
/// </summary>
public sealed class ScreenController : Component
{
    private const float TurnTimeout = 3;

    /// <summary>Nearly square and very slim windows cannot hold the largest boards, so they get bars.</summary>
    public static ScreenShapes BoardShapes { get; } =
        new(SlimmestPortrait: 3f / 7, SquarestPortrait: 3f / 4, SquarestLandscape: 4f / 3);

    /// <summary>A cover for whoever wants to hide a turn. The turn itself does not use it: it switches the cameras off.</summary>
    internal AutorotateBlend? m_AutorotateBlend;

    private readonly AsyncCallbackTaskItem m_ChangeOrientationTask = new();
    private MyResolution m_AnnouncedSize;

    public ScreenController() => StepOrder = StepOrders.Devices;

    public event Action? ScreenUpdated;

    public OrientationController OrientationController { get; } = new();

    public ResolutionController ResolutionController { get; } = new();

    /// <summary>Turn the screen, announce the resolution, announce the screen.</summary>
    public TaskList OnChangeOrientation { get; private set; } = null!;

    public bool IsPortrait => Screen.Orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;

    /// <summary>The screen is half a turn from the way boards are drawn in its shape.</summary>
    public bool IsUpsideDown => Screen.Orientation is ScreenOrientation.PortraitUpsideDown or ScreenOrientation.LandscapeLeft;

    protected override void OnWake()
    {
        m_AnnouncedSize = ResolutionController.CurrentBaseResolution;
        Game.Instance.RoutineRunner.LaunchRoutine(ResolutionController.AnnounceAtEndOfFrame());
        AndroidCommander.SetRotationAnimation(AndroidCommander.AnimationType.CrossFade);

        var announceResolution = new CallbackTaskItem { Prerequisites = { m_ChangeOrientationTask } };
        var announceScreen = new CallbackTaskItem { Prerequisites = { announceResolution } };
        announceResolution.Register((_, _) => AnnounceResolution());
        m_ChangeOrientationTask.Register(ChangeOrientation);
        announceScreen.Register((_, _) => ScreenUpdated?.Invoke());

        OnChangeOrientation = new TaskList([m_ChangeOrientationTask, announceResolution, announceScreen]);
        OnChangeOrientation.Register();
        OnChangeOrientation.Completed += (_, _) => OnChangeOrientation.Reset();
    }

    protected override void OnUpdate()
    {
        // A change that arrives while another runs is still there to be found in a later frame.
        if (OnChangeOrientation.Status != TaskStatus.Idle)
        {
            return;
        }

        var device = Screen.DeviceOrientation;
        var isUpright = device is >= DeviceOrientation.Portrait and <= DeviceOrientation.LandscapeRight;
        if (isUpright && device != OrientationController.CurrentDeviceOrientation && !Game.Instance.DisableAutoRotation)
        {
            OrientationController.CurrentDeviceOrientation = device;
            OnChangeOrientation.DoWork(TimeOfFrame.Update, (ScreenOrientation)device);
        }
        else if (ResolutionController.CurrentBaseResolution != m_AnnouncedSize)
        {
            AnnounceResolution();
            ScreenUpdated?.Invoke();
        }
    }

    private void AnnounceResolution()
    {
        m_AnnouncedSize = ResolutionController.CurrentBaseResolution;
        ResolutionController.Announce();
    }

    private void ChangeOrientation(TimeOfFrame tof, object[] args)
    {
        var target = (ScreenOrientation)args[0];
        if (target == OrientationController.CurrentScreenOrientation)
        {
            m_ChangeOrientationTask.ReportCompleted(TimeOfFrame.Update, args);
            Log.Info("changeOrientationTask: The same orientation");
        }
        else
        {
            StartRoutine(Turn(target, tof, args));
        }
    }

    // The cameras are off meanwhile, so that no frame shows the old layout on the new shape.
    private IEnumerator<Wait> Turn(ScreenOrientation target, TimeOfFrame tof, object[] args)
    {
        var swapsSides = OrientationController.CurrentScreenOrientation.IsDirectionChanged(target);
        var cameras = Scenes.FindComponents<Camera>().FindAll(camera => camera.Enabled);
        cameras.ForEach(camera => camera.Enabled = false);
        var expectedHeight = Screen.Width;
        OrientationController.CurrentScreenOrientation = target;

        var waited = 0f;
        while (swapsSides && Screen.Height != expectedHeight && waited < TurnTimeout)
        {
            waited += Time.DeltaTime;
            tof = TimeOfFrame.EoF;
            yield return Wait.EndOfFrame;
        }

        if (waited >= TurnTimeout)
        {
            Log.Warning("It shouldn't take so long...");
        }

        cameras.ForEach(camera => camera.Enabled = true);
        if (tof != TimeOfFrame.EoF)
        {
            yield return Wait.EndOfFrame;
        }

        m_ChangeOrientationTask.ReportCompleted(TimeOfFrame.EoF, args);
    }
}
