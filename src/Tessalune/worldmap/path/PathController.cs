namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Owns the path of the orientation on screen: sets it up from the progress, shows it and hides it.</summary>
public sealed partial class PathController : Component
{
    private readonly Dictionary<bool, bool> m_IsInited = new() { [true] = false, [false] = false };
    private bool m_ProgressLoaded;
    private bool m_LevelsRefreshed;
    private bool m_AreLevelsVisible = true;

    /// <summary>The lists hold the other path now; whoever keeps a button asks <see cref="OnScreen"/>.</summary>
    public event Action? Turned;

    /// <summary>The level buttons on screen: the main levels, then the tutorial.</summary>
    public List<ChooseLevelButton> ChooseLevelButtons { get; private set; } = [];

    /// <summary>The main levels on screen, indexed by their ids.</summary>
    public List<ChooseLevelButton> DefaultLevelButtons { get; private set; } = [];
    public List<PathPoint> PathPoints { get; private set; } = [];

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
        if (m_IsPortraitListed == IsPortrait)
        {
            return;
        }

        var isFirst = m_IsPortraitListed is null;
        var previousButtons = ChooseLevelButtons;
        var previousCredits = CurrentCreditsButton;
        RefreshPathContent();
        List(IsPortrait);
        if (isFirst)
        {
            RestoreProgress();
            WorldMap.Cursor.SelectStartButton();
        }
        else
        {
            TakeOver(previousButtons, previousCredits);
        }
    }

    public void RefreshPathContent()
    {
        m_PortraitPathContent.SetActive(IsPortrait);
        m_LandscapePathContent.SetActive(!IsPortrait);
    }

    /// <summary>The button that stands for the given one on the path now on screen.</summary>
    public T OnScreen<T>(T button) where T : MapButton => button switch
    {
        CreditsButton => CurrentCreditsButton as T,
        ChooseLevelButton => ChooseLevelButtons.Find(own => own.Source == button.Source && own.LevelId == button.LevelId) as T,
        _ => null,
    } ?? button;

    public void ShowLevels(ESelection selection = ESelection.Flight)
    {
        IsPressed = false;
        ShowLevelsContent();
        ForEachObject(item => item.Show(selection));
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

        m_PortraitTutorialButton ??= FindTutorialButton("TutorialButtonPortrait");
        m_LandscapeTutorialButton ??= FindTutorialButton("TutorialButtonLandscape");

        var game = Game.Instance;
        game.LevelManager.Progress.ProgressLoaded += _ => Arrive(ref m_ProgressLoaded);
        game.LevelManager.Storage.LevelsRefreshed += () => Arrive(ref m_LevelsRefreshed);
        game.ScreenController.ScreenUpdated += () =>
        {
            RefreshPathContent();
            ValidateInit();
        };
    }

    private static ChooseLevelButton FindTutorialButton(string name) => Scenes.FindObject(name)!.Require<ChooseLevelButton>();

    private void Arrive(ref bool flag)
    {
        flag = true;
        ValidateInit();
    }

    private void List(bool portrait)
    {
        m_IsPortraitListed = portrait;
        ChooseLevelButtons = ChooseLevelsContent.SceneObject.GetComponentsInChildren<ChooseLevelButton>(includeInactive: true);
        ChooseLevelButtons.Add(CurrentTutorialButton);
        DefaultLevelButtons = ChooseLevelButtons.FindAll(button => button.Source == ELevelSource.Default);
        PathPoints = CurrentPathPointsContent.GetComponentsInChildren<PathPoint>(includeInactive: true);
        if (!m_IsInited[portrait])
        {
            m_IsInited[portrait] = true;
            ForEachObject(item => item.Init(this));
            ChooseLevelButtons.ForEach(button => button.ScreenMiddleReached += PlayLevel);
            CurrentCreditsButton.Status = MapButtonStatus.Available;
        }
    }

    // Leaves the new path as the player left the old one, whichever screen is open.
    private void TakeOver(List<ChooseLevelButton> previousButtons, CreditsButton previousCredits)
    {
        foreach (var old in previousButtons)
        {
            var button = OnScreen(old);
            button.Status = old.Status;
            button.IsFavorite = old.IsFavorite;
        }

        CurrentCreditsButton.IsClicked = previousCredits.IsClicked;
        previousCredits.IsClicked = false;
        if (WorldMap.Progress.CurrentButton is { } played)
        {
            WorldMap.Progress.CurrentButton = OnScreen(played);
        }

        SetLevelsVisible(m_AreLevelsVisible);
        if (IsPressed)
        {
            // The press goes on with the twin of the pressed button, which must come back from the board as that one would.
            m_PressedButton = m_PressedButton is { } pressed ? OnScreen(pressed) : null;
            ForEachObject(item => item.OnChooseLevelButtonPressed(m_PressedButton, ESelection.TakeOver));
            TakeOverOpening();
        }
        else if (m_AreLevelsVisible)
        {
            // This path was left as it was when it went off screen, perhaps in the middle of a press: it is home at once.
            WorldMap.Root.ShowLevels(ESelection.TakeOver);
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
