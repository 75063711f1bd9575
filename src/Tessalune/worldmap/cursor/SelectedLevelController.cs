/*
 * Holds the selected button and turns gamepad input into changes of it. Each frame a push goes
 * through SelectNextLevel, which asks GetNextButton for the target and passes it to SelectButton
 * to be selected and scrolled to. Setting SelectedButton informs listeners, among them the focus
 * manager, which then drops its anchor. A single delay routine paces all the sticks. Init
 * subscribes to controller changes and to the turning of the path.
 */
using Varnel.Tessalune.Audio;
using Varnel.Tessalune.Controls;

namespace Varnel.Tessalune.Level.Biomes;

/// <summary>The map's cursor: which button is selected, and the gamepad input that moves and presses it.</summary>
public sealed partial class SelectedLevelController : Component
{
    internal float m_InputStandaloneJoyThreshold = 0.6f;
    internal float m_InputDelay = 0.5f;

    /// <summary>
    /// Serves as a lock: while it runs, SelectNextLevel ignores pushes from every stick.
    /// </summary>
    private Routine? m_SelectInputRoutine;

    public event Action<MapButton?>? SelectedButtonChanged;

    public MapButton? SelectedButton
    {
        get;
        set
        {
            // The old button is cleared before the new one is marked, so selecting the same button
            // again leaves it selected.
            field?.IsSelected = false;
            field = value;
            value?.IsSelected = true;
            SelectedButtonChanged?.Invoke(value);
        }
    }

    public float CurrentJoyThreshold => m_InputStandaloneJoyThreshold;

    public bool IsInputActive => WorldMap.IsScreenOpen && !WorldMap.Scroll.IsLocked && !WorldMap.Panel.IsActive;

    public void Init()
    {
        Game.Instance.ControllerDetection.ControllerHasChanged += _ =>
        {
            // Someone who picks up a gamepad needs a cursor in view, so the level nearest the view
            // is selected.
            if (WorldMap.IsJoyActive && IsInputActive)
            {
                ValidateClosestButton(scrollTo: true);
            }
        };
        // Each orientation has its own buttons, so the selection moves to the matching one on
        // screen; no selection stays none.
        WorldMap.Path.Turned += () => SelectedButton = SelectedButton is null ? null : WorldMap.Path.OnScreen(SelectedButton);
    }

    public void SelectButton(MapButton button, bool instant)
    {
        // Selected before scrolling, because the new scroll ends the old one. With the anchor
        // still set, OnScrollCompleted would replace this choice with the level nearest that
        // anchor.
        SelectedButton = button;
        SelectButton(button.FocusPosition, instant, onComplete: null);
    }

    public void SelectButton(Vector3 position, bool instant, Action? onComplete) =>
        WorldMap.Scroll.ScrollTo(position, instant ? 0 : Settings.Instance.Animations.ScrollDuration, Ease.OutQuad, onComplete);

    /// <summary>Selects a level and scrolls to half way between it and the levels that follow.</summary>
    public void SelectButton(ChooseLevelButton currentButton, List<ChooseLevelButton> nextButtons)
    {
        SelectedButton = currentButton;
        var own = currentButton.Transform.Position;
        // Average throws on an empty list, so without following levels the view centres on the
        // button itself. With the button at 10 and the next ones at 20 and 30, the average is 25
        // and the view goes to 17.5.
        var next = nextButtons.Count == 0 ? own.Y : nextButtons.Average(button => button.Transform.Position.Y);
        WorldMap.Scroll.ScrollTo(own with { Y = (own.Y + next) / 2 });
    }

    public void SelectStartButton() => StartRoutine(SelectStartAtEndOfFrame());

    public void ValidateClosestButton(bool scrollTo)
    {
        // Leaves early when no level is open or the closest one is already selected, so neither an
        // event nor a scroll follows.
        if (FindClosestButton() is not { } closest || closest == SelectedButton)
        {
            return;
        }

        if (scrollTo)
        {
            SelectButton(closest, instant: false);
        }
        else
        {
            SelectedButton = closest;
        }
    }

    /// <summary>The open main level nearest to where the view is, or is heading.</summary>
    public ChooseLevelButton? FindClosestButton() => SelectableLevelNearest(WorldMap.Root.FocusManager.ReferenceHeight);

    public void SelectNextLevel(Vector2 inputVector, int power, bool ignoreThreshold)
    {
        // A zero vector is refused here, as it has no direction for GetNextButton to measure.
        var isPushed = ignoreThreshold ? inputVector != Vector2.Zero : inputVector.Length() >= CurrentJoyThreshold;
        if (!isPushed || !WorldMap.IsJoyActive || m_SelectInputRoutine is { IsRunning: true })
        {
            return;
        }

        m_SelectInputRoutine = StartRoutine(BlockSteps());
        // While the view travels to an anchor, the old selection may be far away, so the step
        // starts from the level nearest the anchor.
        if ((WorldMap.Root.FocusManager.DesiredFocusPoint is null ? SelectedButton : FindClosestButton()) is { } start)
        {
            SelectButton(GetNextButton(start, inputVector, power), instant: false);
        }
    }

    public void TryAddToFavorites()
    {
        if (SelectedButton is ChooseLevelButton { Source: not ELevelSource.Tutorial } level)
        {
            level.ChangeFavoriteStatus();
        }
    }

    public void PlaySelectSound(int power) =>
        WorldMap.Play(power == 1 ? ESoundName.SFX014_ScrollNext1 : ESoundName.SFX015_ScrollNext2);

    public void SetSelectedLevelSuccess(bool success)
    {
        if (success)
        {
            SelectedButton?.CompleteButton();
        }
    }

    protected override void OnUpdate()
    {
        if (WorldMap.IsFrozen || !IsInputActive)
        {
            return;
        }

        // The first stick moves one step, the second five and the third axis ten. They share one
        // delay, so an accepted push holds back the others as well.
        SelectNextLevel(Stick(InputActions.MoveHorizontal1, InputActions.MoveVertical1), power: 1, ignoreThreshold: false);
        SelectNextLevel(Stick(InputActions.MoveHorizontal2, InputActions.MoveVertical2), power: 5, ignoreThreshold: false);
        SelectNextLevel(new Vector2(0, Player.GetAxis(InputActions.MoveVertical3)), power: 10, ignoreThreshold: true);
        if (Player.GetButtonDown(Settings.Instance.Input.AcceptButtonAxis))
        {
            SelectedButton?.OnClick();
        }

        if (Player.GetButtonDown(InputActions.LeftFace))
        {
            TryAddToFavorites();
        }
    }

    private static Vector2 Stick(string horizontal, string vertical) => new(Player.GetAxis(horizontal), Player.GetAxis(vertical));

    /// <summary>
    /// Returns null when no level is selectable; of two equally near levels the earlier in the list
    /// wins.
    /// </summary>
    private static ChooseLevelButton? SelectableLevelNearest(float height)
    {
        ChooseLevelButton? nearest = null;
        var least = float.MaxValue;
        foreach (var level in WorldMap.Path.DefaultLevelButtons)
        {
            var distance = Math.Abs(level.FocusPosition.Y - height);
            if (level.IsSelectable && distance < least)
            {
                nearest = level;
                least = distance;
            }
        }

        return nearest;
    }

    /// <summary>
    /// Does nothing but last: its running state is what blocks further pushes.
    /// </summary>
    private IEnumerator<Wait> BlockSteps()
    {
        yield return Wait.Seconds(m_InputDelay);
    }

    private IEnumerator<Wait> SelectStartAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        var path = WorldMap.Path;
        // Falls back to the tutorial button when the tutorial is unfinished or no level is
        // available.
        SelectedButton = (Game.Instance.TutorialCompleted ? path.GetHighestAvailableLevel() : null) ?? path.CurrentTutorialButton;
        // The ready flag is set only once the view is placed; until then the focus manager neither
        // reports a biome nor reads input.
        SelectButton(SelectedButton.FocusPosition, instant: true, () => WorldMap.Scroll.IsReady = true);
    }
}
