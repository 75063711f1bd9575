using Varnel.Tessalune.Effects.Blink;
using Varnel.Tessalune.Level;
using Varnel.Tessalune.Model;
using Varnel.Tessalune.PlaygroundService.ContextMenu;
using Varnel.Tessalune.PlaygroundService.TutorialService;
using Varnel.Tessalune.UI.WorldUI;
using Varnel.Tessalune.View.PlaygroundEpilogStory;

namespace Varnel.Tessalune.PlaygroundService;

/// <summary>
/// Runs one level on the board, from its set-up to its close. The rest of the game reaches the board through it.
/// </summary>
public sealed partial class PlaygroundController : BoardComponent
{
    internal EpilogController m_Epilog = null!;
    internal MapBuilder m_MapBuilder = null!;
    internal PlaygroundInput m_PlaygroundInput = null!;
    internal ArrangementHistory m_ArrangementHistory = null!;
    internal WinCondition m_WinCondition = null!;
    internal DependentElementsController m_DependentElementsController = null!;
    internal TutorialController m_TutorialController = null!;

    private bool m_CompleteLevelAttached;
    private bool m_CompleteTutorialAttached;
    private float m_PlayTime;

    public PlaygroundController() => StepOrder = StepOrders.Board;

    public event Action? NewGameStarted;

    /// <summary>Every frame while a board is open.</summary>
    public event Action? PlaygroundTick;

    public PlaygroundContextMenu ContextMenu { get; internal set; } = null!;
    public BlinkController BlinkController { get; internal set; } = null!;
    public TutorialController TutorialController => m_TutorialController;
    public UIPanelController UIPlaygroundHUD => field ??= PanelOf<PlaygroundWorldHUD>();

    /// <summary>The board in play, borrowed from the catalogue; null between levels.</summary>
    public Arrangement? CurrentArrangement { get; private set; }

    public ProgressiveArrangement? CurrentProgressiveArrangement => CurrentArrangement as ProgressiveArrangement;
    public bool IsProgressive => CurrentArrangement is ProgressiveArrangement;
    public ELevelSource CurrentSource { get; private set; }

    /// <summary>The board takes input.</summary>
    public bool IsActive => m_PlaygroundInput.IsActive;

    /// <summary>The tutorial's story holds the board's input.</summary>
    public bool IsTutorialActive { get; set; }

    public bool IsApplicationPaused { get; private set; }
    public bool IsBuilderBusy => m_MapBuilder.IsBusy;

    // Counted for analytics: accepted value presses, openings of the pencil-mark menu and restarts.
    public int FieldsClicks { get; set; }
    public int HoldCounter { get; set; }
    public int RestartLevelCounter { get; set; }

    /// <summary>The level was opened by a replay press on the map.</summary>
    public bool RestartLevelClicked { get; set; }

    /// <summary>The hints on show, which on a legacy board are the builder's and not the board's.</summary>
    public IEnumerable<Hint> Hints => m_MapBuilder.Hints;

    private bool IsTutorial => CurrentSource == ELevelSource.Tutorial;

    private IEnumerable<Field> Fields => m_MapBuilder.Fields.Select(view => view.FieldModel);

    private IEnumerable<MapObject> Cells => Fields.Concat<MapObject>(Hints);

    public void NewGame(Arrangement arrangement, ELevelSource levelSource)
    {
        HoldCounter = RestartLevelCounter = FieldsClicks = 0;
        m_PlayTime = 0;
        IsCompleted = false;
        SceneObject.SetActive(true);
        CurrentArrangement = arrangement;
        CurrentSource = levelSource;

        m_MapBuilder.BuildMap(arrangement, levelSource);
        m_ArrangementHistory.Init(m_MapBuilder);
        m_TutorialController.Init();
        m_WinCondition.Init(arrangement, m_MapBuilder.HintsContainerViews);
        AttachCompletion();
        ContextMenu.Init();
        AttachGameHandlers();
        NewGameStarted?.Invoke();

        if (IsTutorial)
        {
            IsTutorialActive = true;
        }
        else
        {
            UIPlaygroundHUD.Show(0);
        }
    }

    /// <summary>Plays the current stage like any other board; winning it completes the level.</summary>
    public void NewGame(ProgressiveArrangement progressiveArrangement) =>
        NewGame(progressiveArrangement, ELevelSource.Progressive);

    /// <summary>Tears the board down. Deactivating its object ends the routines of all its parts.</summary>
    public void ResetPlayground()
    {
        DeselectMapObject();
        ClearBluredMap();
        m_TutorialController.Clear();
        m_WinCondition.Clear();
        m_MapBuilder.ClearMap();
        m_ArrangementHistory.Clear();
        m_DependentElementsController.Clear();
        m_PlaygroundInput.IsActive = false;
        CurrentArrangement = null;
        SceneObject.SetActive(false);

        DetachCompletion();
        DetachGameHandlers();
        RestartLevelClicked = false;
        IsTutorialActive = false;
        m_IsPaused = false;
    }

    public void OnMapBuilded() => m_TutorialController.Execute();

    public void SkipShowAnimation()
    {
        if (IsBuilderBusy)
        {
            m_MapBuilder.SkipShowAnimation();
        }
    }

    protected override void OnUpdate()
    {
        PlaygroundTick?.Invoke();
        if (!IsApplicationPaused)
        {
            m_PlayTime += Time.DeltaTime;
        }
    }

    protected override void OnApplicationPause(bool paused) => IsApplicationPaused = paused;

    private void AttachCompletion()
    {
        if (m_CompleteLevelAttached || m_CompleteTutorialAttached)
        {
            var handler = IsTutorial ? nameof(CompleteTutorial) : nameof(CompleteLevel);
            Log.Warning($"Can't attach: m_WinCondition.GameFinished += {handler}");
        }
        else if (IsTutorial)
        {
            m_MapBuilder.MapBuilded += OnMapBuilded;
            m_WinCondition.GameFinished += CompleteTutorial;
            m_CompleteTutorialAttached = true;
        }
        else
        {
            m_WinCondition.GameFinished += CompleteLevel;
            m_CompleteLevelAttached = true;
        }
    }

    private void DetachCompletion()
    {
        m_MapBuilder.MapBuilded -= OnMapBuilded;
        m_WinCondition.GameFinished -= CompleteTutorial;
        m_WinCondition.GameFinished -= CompleteLevel;
        m_CompleteLevelAttached = m_CompleteTutorialAttached = false;
    }

    private void AttachGameHandlers()
    {
        // A board that was never closed still has them, and every press would count twice.
        DetachGameHandlers();
        PlaygroundTick += m_PlaygroundInput.Tick;
        PlaygroundClosed += OnPlaygroundClosed;
        PausedValueChanged += OnPausedValueChanged;
        MapCompleted += OnMapCompleted;
    }

    private void DetachGameHandlers()
    {
        PlaygroundTick -= m_PlaygroundInput.Tick;
        PlaygroundClosed -= OnPlaygroundClosed;
        PausedValueChanged -= OnPausedValueChanged;
        MapCompleted -= OnMapCompleted;
    }
}
