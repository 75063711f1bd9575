/*
 * Listens to the hints of the board given to Init; one that turns successful starts a delay, after
 * which the whole board is tested and GameFinished is raised if it is completed.
 */
using Varnel.Tessalune.Model;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.PlaygroundService;

/// <summary>The store edition's win check for trying a created board out. Unlike the game's, it knows no pause.</summary>
public sealed class SCreatorWinCondition : Component
{
    internal float m_CompleteLevelDelay = 1;

    private Arrangement? m_CurrentArrangement;
    private List<Hint> m_CurrentHints = [];
    private Routine? m_FinishLevelRoutine;

    public event Action? GameFinished;

    public void Init(Arrangement currentArrangement, Dictionary<ArrangementID, HintsContainerView> hintsContainers)
    {
        m_FinishLevelRoutine?.Stop();
        // Must run before the list is replaced, or the earlier hints would keep calling back.
        m_CurrentHints.ForEach(hint => hint.SuccessChanged -= OnSuccessChanged);
        m_CurrentArrangement = currentArrangement;
        m_CurrentHints = [.. hintsContainers.Values.SelectMany(cell => cell.GetHintsView()).Select(view => view.HintModel)];
        m_CurrentHints.ForEach(hint => hint.SuccessChanged += OnSuccessChanged);
    }

    private void OnSuccessChanged(bool value)
    {
        // Each change restarts the wait: with a delay of 1, successes at 0 and 0.4 seconds give
        // one test at 1.4. A change to false only cancels.
        m_FinishLevelRoutine?.Stop();
        m_FinishLevelRoutine = value ? this.StartMethodDelayed(m_CompleteLevelDelay, FinishIfSolved) : null;
    }

    private void FinishIfSolved()
    {
        if (m_CurrentArrangement?.IsCompleted() == true)
        {
            GameFinished?.Invoke();
        }
    }
}
