/*
 * Guides the player along one line of the board. Execute loads the fields and the hint, then runs
 * the story parts in a chain where each callback starts the next. After the last, CompleteTutorial
 * sets m_IsReady, and a loop begins: a wait without input shows the finger, and any input hides it
 * and restarts the wait. Init must come before Execute, and Clear before another load, because
 * loading subscribes to the hint.
 */
using Varnel.Tessalune.Model;
using Varnel.Tessalune.UI.WorldUI;

namespace Varnel.Tessalune.PlaygroundService.TutorialService;

/// <summary>Plays the tutorial's story, and from then on points at the next move whenever the player hesitates.</summary>
public sealed class TutorialController : BoardComponent
{
    private const float Hesitation = 1.5f;

    internal Transform m_TutorialStoryContainer = null!;
    internal float m_ShowFingerDuration = 0.25f;

    private List<ITutorialStoryPart> m_StoryParts = [];
    private List<Field> m_FieldsOrdered = [];
    private Hint? m_targetHint;
    private Field? m_PulsingField;
    private Hint? m_PulsingHint;
    private Routine? m_DelayRoutine;
    private bool m_IsReady;

    public event Action? ShowNumbersRequest;

    /// <summary>Whether the tutorial's line is met.</summary>
    public event Action<bool>? TutorialSuccessChanged;

    /// <summary>Filled by a number view, which calls back once the numbers are shown.</summary>
    public Action<Action?>? ShowNumbersResponse { get; set; }

    public TutorialWorldHUD UITutorialWorldHUD => field ??= Hud<TutorialWorldHUD>();

    public UIPanelController UITutorialPanelController => field ??= PanelOf<TutorialWorldHUD>();

    public TutorialFinger Finger => UITutorialWorldHUD.TutorialFinger;

    public void Init() => m_StoryParts = m_TutorialStoryContainer.SceneObject.GetComponentsInChildren<ITutorialStoryPart>();

    public void Execute()
    {
        LoadCurrentArragnement();
        CompleteNextStoryPart(0);
    }

    public void LoadCurrentArragnement()
    {
        // Left to right, the order on which the choice of field in GetFieldToSelect depends. An
        // arrangement must already be loaded.
        m_FieldsOrdered = [.. Playground.CurrentArrangement!.Fields.Values.OrderBy(field => field.PositionId.X)];
        m_targetHint = Playground.Hints.First();
        m_targetHint.SuccessChanged += OnHintSuccessChanged;
    }

    /// <summary>
    /// An index past the end finishes the tutorial, so an empty story finishes at once.
    /// </summary>
    public void CompleteNextStoryPart(int id)
    {
        if (id < m_StoryParts.Count)
        {
            m_StoryParts[id].Init(this, () => CompleteNextStoryPart(id + 1));
        }
        else
        {
            CompleteTutorial();
        }
    }

    public void Clear()
    {
        // Without a loaded hint the finger is not touched, which spares looking up the tutorial's
        // HUD on a board that never used it.
        if (m_targetHint is not null)
        {
            m_targetHint.SuccessChanged -= OnHintSuccessChanged;
            Finger.Dismiss();
        }

        StopPulsing();
        m_IsReady = false;
        m_targetHint = null;
        m_FieldsOrdered = [];
        m_DelayRoutine?.Stop();
    }

    /// <summary>
    /// The request is raised before the response is read, so a handler may still fill
    /// ShowNumbersResponse. The callback runs only through that delegate, so a step that waits for
    /// it needs the delegate set.
    /// </summary>
    public void ShowNumbers(Action onComplete)
    {
        ShowNumbersRequest?.Invoke();
        ShowNumbersResponse?.Invoke(onComplete);
    }

    /// <summary>
    /// Sends the present state out again, counting a missing hint as not met.
    /// </summary>
    public void RefreshSuccessColor() => OnHintSuccessChanged(m_targetHint is { Success: true });

    public void OnHintSuccessChanged(bool val)
    {
        m_FieldsOrdered.ForEach(field => field.SetTutorialSuccess(val));
        m_targetHint?.SetTutorialSuccess(val);
        TutorialSuccessChanged?.Invoke(val);
    }

    public void BeginWaitForUserMove()
    {
        // Only one wait may run, or an older one would show the finger too soon after a move.
        m_DelayRoutine?.Stop();
        m_DelayRoutine = StartRoutine(WaitForUserMove(Hesitation));
    }

    protected override void OnUpdate()
    {
        if (m_IsReady && !Playground.IsCompleted && Sticks.AnyInput)
        {
            DetectInput();
        }
    }

    private void CompleteTutorial()
    {
        // The input that ends the story may be the one that skips the tutorial.
        if (!Playground.IsCompleted)
        {
            UITutorialPanelController.Show(Hesitation);
            m_IsReady = true;
            BeginWaitForUserMove();
        }
    }

    private void DetectInput()
    {
        StopPulsing();
        Finger.TweenVisible(false, m_ShowFingerDuration);
        BeginWaitForUserMove();
    }

    private IEnumerator<Wait> WaitForUserMove(float duration)
    {
        yield return Wait.Seconds(duration);
        // The board may have changed during the wait: a cleared or met hint, or a finished board,
        // needs no finger. The next input starts a new wait.
        if (m_targetHint is not { Success: false } hint || Playground.IsCompleted)
        {
            yield break;
        }

        Finger.TweenVisible(true, m_ShowFingerDuration);
        if (GetFieldToSelect(hint) is { } field && Playground.GetFieldView(field.PositionId) is { } view)
        {
            // Pulsing begins only when the finger has arrived.
            Finger.PointAt(view.Transform, m_ShowFingerDuration, Finger.Pulse);
            AdditionalValidation(hint);
        }
    }

    /// <summary>The first empty field, or else one whose tap moves the sum the right way.</summary>
    private Field? GetFieldToSelect(Hint hint)
    {
        // With 3, 1, 2 from the left and a CurrentSum of 6, a target of 7 picks the 1 in the
        // middle, and a target of 5 picks the 3. Low values are sought from the left, high ones
        // from the right.
        return First(0) ?? (hint.CurrentSum < hint.TargetSum ? First(1) ?? First(2) : Last(3) ?? Last(2));

        Field? First(int value) => m_FieldsOrdered.Find(field => field.CurrentValue == value);
        Field? Last(int value) => m_FieldsOrdered.FindLast(field => field.CurrentValue == value);
    }

    /// <summary>Pulses the one number that is missing, or the sum when all are there and it is wrong.</summary>
    private void AdditionalValidation(Hint hint)
    {
        // The hint is known to be unmet here, so no empty field means a wrong sum. With two or
        // more empty fields nothing pulses.
        var empty = m_FieldsOrdered.FindAll(field => field.CurrentValue == 0);
        m_PulsingField = empty.Count == 1 ? empty[0] : null;
        m_PulsingHint = empty.Count == 0 ? hint : null;
        m_PulsingField?.BeginRequestPulseNumber();
        m_PulsingHint?.BeginRequestPulseNumber();
    }

    private void StopPulsing()
    {
        m_PulsingField?.StopRequestPulseNumber();
        m_PulsingHint?.StopRequestPulseNumber();
        // Forgotten once stopped, so a repeated call stops nothing twice.
        m_PulsingField = null;
        m_PulsingHint = null;
    }
}
