using Varnel.Tessalune.Model;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.PlaygroundService;

/// <summary>Tests the whole board a moment after a hint is met, and reports the win.</summary>
public sealed class WinCondition : BoardComponent
{
    internal float m_CompleteLevelDelay = 1;

    private readonly List<Hint> m_CurrentHints = [];
    private Arrangement? m_CurrentArrangement;
    private Routine? m_FinishLevelRoutine;

    // The pause stopped a wait, which starts again on resume.
    private bool freezeRoutine;

    public event Action? GameFinished;

    // A legacy board has no hints of its own, so the ones on show are tested as well.
    private bool IsSolved => m_CurrentArrangement?.IsCompleted() == true && m_CurrentHints.TrueForAll(hint => hint.IsSolved);

    public void Init(Arrangement currentArrangement, Dictionary<ArrangementID, HintsContainerView> hintsContainers)
    {
        Clear();
        m_CurrentArrangement = currentArrangement;
        m_CurrentHints.AddRange(hintsContainers.Values.SelectMany(view => view.GetHintsView()).Select(view => view.HintModel));
        m_CurrentHints.ForEach(hint => hint.SuccessChanged += OnSomeHintCompleted);

        // Start values that solve the board leave no hint to become met.
        OnSomeHintCompleted(m_CurrentHints.Count > 0 && IsSolved);
    }

    /// <summary>Drops a pending test and lets go of the hints, which outlive the board's views.</summary>
    public void Clear()
    {
        m_FinishLevelRoutine?.Stop();
        freezeRoutine = false;
        m_CurrentHints.ForEach(hint => hint.SuccessChanged -= OnSomeHintCompleted);
        m_CurrentHints.Clear();
        m_CurrentArrangement = null;
    }

    public void OnSomeHintCompleted(bool value)
    {
        m_FinishLevelRoutine?.Stop();
        m_FinishLevelRoutine = value ? StartRoutine(WaitForFinishGame()) : null;
    }

    public void OnPausedValueChanged(bool val)
    {
        if (val && m_FinishLevelRoutine is { IsRunning: true })
        {
            m_FinishLevelRoutine.Stop();
            freezeRoutine = true;
        }
        else if (!val && freezeRoutine)
        {
            freezeRoutine = false;
            OnSomeHintCompleted(true);
        }
    }

    protected override void OnWake() => Playground.PausedValueChanged += OnPausedValueChanged;

    private IEnumerator<Wait> WaitForFinishGame()
    {
        yield return Wait.Seconds(m_CompleteLevelDelay);
        if (IsSolved)
        {
            GameFinished?.Invoke();
        }
    }
}
