using Varnel.Tessalune.Analytics;
using Varnel.Tessalune.Level;
using Varnel.Tessalune.UI;
using Varnel.Tessalune.UI.View;

namespace Varnel.Tessalune.PlaygroundService;

// The end of a level: won or left, through the epilog, to the next screen.
public sealed partial class PlaygroundController
{
    /// <summary>The level is over, won or left, and its epilog is about to begin.</summary>
    public event Action? MapCompleted;

    /// <summary>The epilog has ended; the argument tells whether the level was won.</summary>
    public event Action<bool>? PlaygroundClosed;

    public bool IsCompleted { get; private set; }

    /// <summary>Whichever comes first, the win or the leaving, decides the result.</summary>
    private bool CanEnd => CurrentArrangement is not null && !IsCompleted;

    private static ProgressController Progress => Game.Instance.LevelManager.Progress;

    public void CompleteLevel()
    {
        if (CanEnd)
        {
            EndPlay();
            Progress.SaveCurrentWin();
            m_Epilog.Begin(OnEpilogComplete, success: true, CurrentSource);
        }
    }

    public void CompleteIteration() => CompleteLevel();

    public void CompleteTutorial()
    {
        if (CanEnd)
        {
            EndPlay();
            Progress.CompleteTutorial();
            Progress.SaveCurrentWin();
            m_TutorialController.UITutorialPanelController.Hide();
            m_Epilog.Begin(OnEpilogComplete, success: true, CurrentSource);
        }
    }

    public void CloseIncompletePlayground()
    {
        if (CanEnd)
        {
            ClearUncertainValues();
            SkipShowAnimation();
            EndPlay();
            m_Epilog.Begin(ClosePlayground, success: false, CurrentSource);
        }
    }

    public void OnEpilogComplete(bool value) => StartRoutine(ClosePlaygroundEnumerator(value));

    /// <summary>Reports the result and goes on to the next screen, which tears the board down.</summary>
    public void ClosePlayground(bool success)
    {
        AnalyticsManager.EndLevel(
            Progress.CurrentButton is { } button ? AnalyticsUtilities.AnalyticsLevelId(button) : -1,
            success ? 1 : 0,
            m_PlayTime,
            FieldsClicks,
            HoldCounter,
            RestartLevelCounter,
            Game.Instance.MuteAudio ? 1 : 0);
        UIPlaygroundHUD.Hide();
        ClearBluredMap();
        PlaygroundClosed?.Invoke(success);
        UIManager.Instance.GoToView(success ? RouteAfterWin() : EView.BiomeView);
    }

    // The credits and the after-level panel mark the win on the map themselves.
    private static EView RouteAfterWin()
    {
        var map = Game.Instance.Biomes;
        if (!Game.Instance.CreditsShown && map.SelectedLevelController.SelectedButton is { IsLast: true })
        {
            Progress.ShowCreditsUpdateStatus();
            return EView.Credits;
        }

        if (map.Intermediate.ValidateIntermediate())
        {
            return EView.Intermediate;
        }

        Progress.CompleteCurrentLevel();
        return EView.BiomeView;
    }

    private void EndPlay()
    {
        // The menu can be opened in the second between the last move and the win.
        if (ContextMenu.IsActive)
        {
            HideContextMenu();
        }

        DeselectMapObject();
        m_WinCondition.Clear();
        MapCompleted?.Invoke();
    }

    private IEnumerator<Wait> ClosePlaygroundEnumerator(bool value)
    {
        yield return Wait.EndOfFrame;
        ClosePlayground(value);
    }

    private void OnMapCompleted() => IsCompleted = true;

    private void OnPlaygroundClosed(bool success) => DetachGameHandlers();
}
