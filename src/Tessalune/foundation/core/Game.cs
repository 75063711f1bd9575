using Varnel.Tessalune.Analytics;
using Varnel.Tessalune.Audio;
using Varnel.Tessalune.CameraService;
using Varnel.Tessalune.Config;
using Varnel.Tessalune.Controls;
using Varnel.Tessalune.Level;
using Varnel.Tessalune.Level.Biomes;
using Varnel.Tessalune.MapCreator;
using Varnel.Tessalune.PlaygroundService;
using Varnel.Tessalune.UI.WorldUI;

namespace Varnel.Tessalune;

/// <summary>
/// The root of the running game, through which everything reaches the scene's services.
/// A service is looked up on first use and kept; in a scene that lacks it, its property gives null.
/// </summary>
public sealed class Game : Singleton<Game>
{
    internal BiomesManager m_Biome = null!;

    /// <summary>Keeps the pointer from the screens behind it while input is frozen.</summary>
    internal SceneObject m_BlockingInputImage = null!;

    public Game() => StepOrder = StepOrders.Game;

    public event Action<bool>? CreditsHasShown;

    public PlaygroundController Playground => field ??= Find<PlaygroundController>();
    public LevelManager LevelManager => field ??= Find<LevelManager>();
    public BiomesManager Biomes => m_Biome;
    public CreatorController Creator => field ??= Find<CreatorController>();
    public CameraManager Camera => field ??= Find<CameraManager>();
    public AudioManager Audio => field ??= Find<AudioManager>();
    public ScreenController ScreenController => field ??= GetComponent<ScreenController>()!;
    public ObjectPulling ObjPulling => field ??= Find<ObjectPulling>();
    public WorldUIController WorldUI => field ??= Find<WorldUIController>();
    public InputControllerDetection ControllerDetection => field ??= Find<InputControllerDetection>();
    public RateUsController RateUsController => field ??= Find<RateUsController>();
    public RoutineRunner RoutineRunner => field ??= SceneObject.AddComponent<RoutineRunner>();

    public ELanguageVersion CurrentLanguageVersion { get; set; }

    public bool ProductionVersion { get; set; }

    /// <summary>Makes every level available a second after the start.</summary>
    public bool UnlockAllLevels { get; set; }

    public bool DisableAutoRotation { get; set; }

    /// <summary>Turns the developer's keys and controls on, and keeps the saved record from the four flags below.</summary>
    public bool DebugMode { get; set; }

    public bool TutorialCompleted { get; set; }

    public bool UnlockTotemShown { get; set; }

    public bool CreditsShown { get; set; }

    public bool MuteAudio { get; set; }

    public DateTime StartAppTime { get; private set; }

    public long TicksSinceAppStarted => Time.UtcNow.Ticks - StartAppTime.Ticks;

    /// <summary>Counts the reasons to ignore the player: add 1 when one begins and take 1 off when it ends.</summary>
    public int FreezeInput
    {
        get;
        set
        {
            field = value;
            m_BlockingInputImage.SetActive(value > 0);
        }
    }

    public void UpdateCreditsShownStatus(bool value)
    {
        CreditsShown = value;
        CreditsHasShown?.Invoke(value);
    }

    protected override void OnWake()
    {
        StartAppTime = Time.UtcNow;
        FreezeInput = 0;
        Application.TargetFrameRate = -1;
        LevelManager.Progress.ProgressLoaded += OnProgressLoaded;
    }

    protected override void OnStart()
    {
        LevelManager?.Init();
        Playground?.ResetPlayground();
        if (!ProductionVersion)
        {
            Creator?.Close();
        }

        Audio?.Init();
    }

    // The board and the creator are switched off whenever they are not on show.
    private static T Find<T>()
        where T : Component => Scenes.FindComponent<T>(includeInactive: true)!;

    private void OnProgressLoaded(TotalProgress progress)
    {
        if (DebugMode)
        {
            return;
        }

        TutorialCompleted = progress.TutorialCompleted;
        UnlockTotemShown = progress.UnlockTotemShown;
        CreditsShown = progress.CreditsShown;
        MuteAudio = progress.MuteAudio;
    }
}
