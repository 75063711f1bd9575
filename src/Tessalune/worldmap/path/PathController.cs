namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Owns the path of the orientation on screen: sets it up from the progress, shows it and hides it.</summary>
public sealed partial class PathController : Component
{
    internal OrientedPath m_Portrait = null!;
    internal OrientedPath m_Landscape = null!;
    internal SceneObject m_TotemButtonsContent = null!;

    private bool m_ProgressLoaded;
    private bool m_LevelsRefreshed;
    private bool m_AreLevelsVisible = true;

    // The path that the lists hold.
    private OrientedPath? m_Listed;

    /// <summary>The lists hold the other path now; whoever keeps a button asks <see cref="OnScreen"/>.</summary>
    public event Action? Turned;

    /// <summary>The level buttons on screen: the main levels, then the tutorial.</summary>
    public List<ChooseLevelButton> ChooseLevelButtons { get; private set; } = [];

    /// <summary>The main levels on screen, indexed by their ids.</summary>
    public List<ChooseLevelButton> DefaultLevelButtons { get; private set; } = [];
    public List<PathPoint> PathPoints { get; private set; } = [];

    public bool IsPortrait => WorldMap.IsPortrait;
    public Transform ChooseLevelsContent => Current.ChooseLevelsContent.Transform;
    public SceneObject CurrentPathPointsContent => Current.PathPointsContent;
    public ChooseLevelButton CurrentTutorialButton => Current.TutorialButton;
    public CreditsButton CurrentCreditsButton => Current.CreditsButton;
    public AdditionalLevelsContainers AdditionalContainers => field ??= Require<AdditionalLevelsContainers>();

    // Placed whenever they are asked for, so that they fit every shape the screen takes.
    public Transform LowestHelperLine => Place(Current.LowestHelperLine, WorldMap.Scroll.LowestContentPositionInWorld());
    public Transform HighestHelperLine => Place(Current.HighestHelperLine, WorldMap.Scroll.HighestContentPositionInWorld());

    private OrientedPath Wanted => IsPortrait ? m_Portrait : m_Landscape;

    // The screen turns a few frames before it says so; until then the path in the lists is still the one in view.
    private OrientedPath Current => m_Listed ?? Wanted;

    public void ValidateInit()
    {
        if (m_ProgressLoaded && m_LevelsRefreshed)
        {
            Init();
        }
    }

    /// <summary>Sets up the path of the orientation on screen, which takes over from the other one.</summary>
    public void Init()
    {
        var (previous, previousButtons) = (m_Listed, ChooseLevelButtons);
        if (previous == Wanted)
        {
            return;
        }

        RefreshPathContent();
        List(Wanted);
        if (previous is null)
        {
            RestoreProgress();
            WorldMap.Cursor.SelectStartButton();
        }
        else
        {
            TakeOver(previous, previousButtons);
        }
    }

    public void RefreshPathContent()
    {
        m_Portrait.PathContent.SetActive(IsPortrait);
        m_Landscape.PathContent.SetActive(!IsPortrait);
    }

    /// <summary>The button that stands for the given one on the path now on screen.</summary>
    public T OnScreen<T>(T button) where T : MapButton => button switch
    {
        CreditsButton => CurrentCreditsButton as T,
        ChooseLevelButton => ChooseLevelButtons.Find(own => own.Source == button.Source && own.LevelId == button.LevelId) as T,
        _ => null,
    } ?? button;

    public void ShowLevels()
    {
        IsPressed = false;
        ShowLevelsContent();
        ForEachObject(static item => item.Show());
    }

    public void ShowLevelsContent() => SetLevelsVisible(true);

    public void HideLevels()
    {
        SetLevelsVisible(false);
        WorldMap.Root.TotemManager.SetTotemsVisible(false);
    }

    protected override void OnWake()
    {
        // In the path tool it only holds the buttons.
        if (!Game.Exists)
        {
            return;
        }

        var game = Game.Instance;
        game.LevelManager.Progress.ProgressLoaded += _ => Arrive(ref m_ProgressLoaded);
        game.LevelManager.Storage.LevelsRefreshed += () => Arrive(ref m_LevelsRefreshed);
        game.ScreenController.ScreenUpdated += () =>
        {
            RefreshPathContent();
            ValidateInit();
        };
    }

    private static Transform Place(Transform line, float worldHeight)
    {
        line.Position = line.Position with { Y = worldHeight };
        return line;
    }

    private void Arrive(ref bool flag)
    {
        flag = true;
        ValidateInit();
    }

    private void List(OrientedPath path)
    {
        m_Listed = path;
        ChooseLevelButtons = path.ChooseLevelsContent.GetComponentsInChildren<ChooseLevelButton>(includeInactive: true);
        ChooseLevelButtons.Add(path.TutorialButton);
        DefaultLevelButtons = ChooseLevelButtons.FindAll(button => button.Source == ELevelSource.Default);
        PathPoints = path.PathPointsContent.GetComponentsInChildren<PathPoint>(includeInactive: true);
        if (!path.IsInited)
        {
            path.IsInited = true;
            ForEachObject(item => item.Init(this));
            ChooseLevelButtons.ForEach(button => button.ScreenMiddleReached += PlayLevel);
            path.CreditsButton.Status = MapButtonStatus.Available;
        }
    }

    // Leaves the new path as the player left the old one, whichever screen is open.
    private void TakeOver(OrientedPath previous, List<ChooseLevelButton> previousButtons)
    {
        foreach (var old in previousButtons)
        {
            var button = OnScreen(old);
            (button.Status, button.IsFavorite) = (old.Status, old.IsFavorite);
        }

        (previous.CreditsButton.IsClicked, CurrentCreditsButton.IsClicked) = (false, previous.CreditsButton.IsClicked);
        if (WorldMap.Progress.CurrentButton is { } played)
        {
            WorldMap.Progress.CurrentButton = OnScreen(played);
        }

        SetLevelsVisible(m_AreLevelsVisible);
        if (IsPressed)
        {
            ForEachObject(item => item.OnChooseLevelButtonPressed(m_PressedButton, instant: true));
        }
        else if (m_AreLevelsVisible)
        {
            WorldMap.Root.ShowLevels();
        }

        Turned?.Invoke();
    }

    private void SetLevelsVisible(bool value)
    {
        m_AreLevelsVisible = value;
        CurrentPathPointsContent.SetActive(value);
        ChooseLevelsContent.SceneObject.SetActive(value);
        CurrentTutorialButton.SceneObject.SetActive(value);
        CurrentCreditsButton.SceneObject.SetActive(value);
        m_TotemButtonsContent.SetActive(value);
    }

    private void ForEachObject(Action<PathObject> action)
    {
        ChooseLevelButtons.ForEach(action);
        PathPoints.ForEach(action);
        action(CurrentCreditsButton);
    }
}
