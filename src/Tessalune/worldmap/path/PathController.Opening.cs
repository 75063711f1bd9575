using Varnel.Tessalune.Analytics;
using Varnel.Tessalune.CameraService;
using Varnel.Tessalune.Model;
using Varnel.Tessalune.UI;
using Varnel.Tessalune.UI.View;

namespace Varnel.Tessalune.Level.Biomes;

// The way from a pressed button to a running board.
public sealed partial class PathController
{
    private Arrangement? m_CurrentArrangement;
    private ChooseLevelButton? m_PressedButton;
    private ESelection m_PressSelection;
    private ELevelOpening m_Opening;

    // The way of the level pressed last, from the press until its board closes.
    private enum ELevelOpening
    {
        Closed,

        // Its button is on the way to the board.
        Flying,

        // A button of it has landed and started the board; one that takes over from its twin after a turn lands again.
        Landed,
    }

    /// <summary>Just before <see cref="ChooseLevelButtonPressed"/>, while the previous level is still the current one.</summary>
    public event Action? Pressing;

    /// <summary>A level is opening (null: another screen is), in the way that the selection says.</summary>
    public event Action<ChooseLevelButton?, ESelection>? ChooseLevelButtonPressed;

    /// <summary>The path has made way for a press and has not been shown since.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>The field that the button of the level last opened flies to.</summary>
    public Field? CentralField => m_CurrentArrangement?.ClosestElement;

    /// <summary>Makes the map react as to a press, without opening a level.</summary>
    public void MapButtonPressed() => Press(null, ESelection.Flight);

    public void OpenRegularLevel(ChooseLevelButton button) => OpenLevel(button, button.GetArrangement(), ESelection.Flight);

    public void OpenProgressiveLevel(ChooseLevelButton button) =>
        OpenLevel(button, Game.Instance.LevelManager.GetLevel(ELevelSource.Progressive, button.LevelId), ESelection.Flight);

    public void OpenTutorialInstant() =>
        OpenLevel(CurrentTutorialButton, CurrentTutorialButton.GetArrangement(), ESelection.Instant);

    /// <summary>A button of the pressed level has reached the board; the first to do so starts it.</summary>
    public void PlayLevel(ChooseLevelButton button)
    {
        if (m_Opening == ELevelOpening.Flying)
        {
            m_Opening = ELevelOpening.Landed;
            StartRoutine(StartBoard(button.Source));
        }
    }

    private void Press(ChooseLevelButton? button, ESelection selection)
    {
        Pressing?.Invoke();
        IsPressed = true;
        m_PressedButton = button;
        m_PressSelection = selection;
        ChooseLevelButtonPressed?.Invoke(button, selection);
    }

    private void OpenLevel(ChooseLevelButton button, Arrangement? board, ESelection selection)
    {
        if (board is null)
        {
            return;
        }

        var game = Game.Instance;
        m_CurrentArrangement = board;
        AnalyticsManager.StartLevel(
            AnalyticsUtilities.AnalyticsLevelId(button),
            IsPortrait ? 0 : 1,
            (float)TimeSpan.FromTicks(game.TicksSinceAppStarted).TotalSeconds,
            game.Playground.RestartLevelClicked ? 1 : 0);
        Press(button, selection);
        m_Opening = ELevelOpening.Flying;
        CentreBoard();
        game.ScreenController.ResolutionController.ResolutionChanged += OnResolutionChanged;
        game.Playground.PlaygroundClosed += OnPlaygroundClosed;
        button.SelectThisButton(FlightTarget, selection);
        WorldMap.Cursor.SelectedButton = button;
        WorldMap.Cursor.SelectButton(WorldMap.Scroll.RestWith(button), selection.IsInstant, onComplete: null);
    }

    // After a turn the twin of the pressed button goes on from where that one is, once the map fits the new screen.
    private void TakeOverOpening()
    {
        if (m_Opening != ELevelOpening.Closed)
        {
            this.StartAtEndOfFrame(() =>
            {
                if (m_Opening != ELevelOpening.Closed && IsPressed)
                {
                    m_PressedButton?.SelectThisButton(FlightTarget, ESelection.TakeOver);
                }
            });
        }
    }

    /// <summary>Where the pressed button lands: on the board's central field.</summary>
    private Vector3 FlightTarget =>
        (CentralField?.PositionId.ToLocalPosition() ?? Vector3.Zero) + Game.Instance.Playground.Transform.Position;

    private IEnumerator<Wait> StartBoard(ELevelSource source)
    {
        yield return Wait.EndOfFrame;
        if (m_CurrentArrangement is ProgressiveArrangement staged)
        {
            Game.Instance.Playground.NewGame(staged);
        }
        else
        {
            Game.Instance.Playground.NewGame(m_CurrentArrangement!, source);
        }

        // No button has flown in to become the central field, which would otherwise appear from nowhere.
        if (m_PressSelection.IsInstant && m_CurrentArrangement!.ClosestElement is { } centre)
        {
            centre.BeginFade(0, instant: true);
            centre.BeginFade(1, instant: false);
        }

        UIManager.Instance.GoToView(EView.Playground);
        HideLevels();
    }

    private void CentreBoard()
    {
        Game.Instance.Camera.FixCameraToCurrentArrangement(m_CurrentArrangement!);
        Game.Instance.Camera.SnapMainCameraToBiomeCamera();
    }

    private void OnResolutionChanged(MyResolution resolution) => CentreBoard();

    private void OnPlaygroundClosed(bool success)
    {
        m_Opening = ELevelOpening.Closed;
        Game.Instance.ScreenController.ResolutionController.ResolutionChanged -= OnResolutionChanged;
        Game.Instance.Playground.PlaygroundClosed -= OnPlaygroundClosed;
    }
}
