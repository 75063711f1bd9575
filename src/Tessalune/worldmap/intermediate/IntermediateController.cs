/*
 * Runs the after-level panel from opening to closing. A press on a level stores its button as
 * CurrentButton; Execute later looks up the levels that follow, prepares the story and sends the
 * buttons to their places. The current button's arrival starts the story, whose steps can turn
 * InputEnabled on, and OnUpdate then maps keys to the panel's choices. Close, or the next press on
 * the map, finishes a running story and calls ResetController, which releases the buttons and
 * forgets the level.
 */
using Varnel.Tessalune.Audio;
using Varnel.Tessalune.Controls;
using Varnel.Tessalune.UI;
using Varnel.Tessalune.UI.View;
using Varnel.Tessalune.UI.WorldUI;

namespace Varnel.Tessalune.Level.Biomes;

/// <summary>The after-level panel: offers the next level, a replay and the favourite mark on the map after a win.</summary>
public sealed partial class IntermediateController : Component
{
    private const float FingerFadeTime = 0.2f;
    private const float FavoriteToggleTime = 0.5f;

    private static readonly string[] s_Axes =
    [
        InputActions.MoveHorizontal1, InputActions.MoveHorizontal2, InputActions.MoveHorizontal3,
        InputActions.MoveVertical1, InputActions.MoveVertical2, InputActions.MoveVertical3,
    ];

    internal IntermediateStoryController m_StoryController = null!;

    private List<ChooseLevelButton> m_NextButtons = [];
    private Routine? m_ChangeFavStatusRoutine;

    public event Action<bool>? IntermediateActiveChanged;

    public bool IsActive
    {
        get;
        private set
        {
            field = value;
            IntermediateActiveChanged?.Invoke(value);
        }
    }

    public bool InputEnabled { get; set; }
    public bool IsShown { get; private set; }

    /// <summary>The button of the level last opened from the map.</summary>
    public ChooseLevelButton? CurrentButton { get; private set; }
    public ChooseLevelButton? SelectedNextButton { get; private set; }

    public IntermediateWorldHUD IntermediateHUD => field ??= Game.Instance.WorldUI.GetController<IntermediateWorldHUD>()!;
    public UIPanelController IntermediateUIPanel => field ??= IntermediateHUD.Require<UIPanelController>();

    private bool TakesInput => IsActive && IsShown && InputEnabled && !WorldMap.IsFrozen;

    /// <summary>Whether the panel follows the level just won.</summary>
    public bool ValidateIntermediate()
    {
        // The IsActive test also keeps a second Execute from subscribing the handlers again while
        // the panel is open.
        if (IsActive || CurrentButton is null || CurrentButton.Source == ELevelSource.Additional)
        {
            return false;
        }

        // Fills the list as well as answering: BringButtonsIn takes the first entry as the
        // selected next level, so an empty list must not get through.
        m_NextButtons = WorldMap.Progress.GetNextLevelButtons(CurrentButton.LevelId, CurrentButton.Source);
        return m_NextButtons.Count > 0;
    }

    public void Execute()
    {
        if (!ValidateIntermediate())
        {
            return;
        }

        IsActive = true;
        InputEnabled = false;
        IsShown = true;
        WorldMap.Scroll.Events.ScrollDragStarted += OnScrollDragStarted;
        m_StoryController.Init(CurrentButton!.Source, OnStoryCompleted);
        WorldMap.Path.ShowLevelsContent();
        WorldMap.Root.TotemManager.SetTotemsVisible(true);
        // Set before the buttons move, because the current button's arrival starts the story only
        // while this is true, and clears it; later arrivals do nothing.
        m_IsStoryDue = true;
        BringButtonsIn();
    }

    public void Close()
    {
        if (!IsShown || !IsActive)
        {
            return;
        }

        IsShown = false;
        IntermediateHUD.Finger.TweenVisible(false, FingerFadeTime);
        WorldMap.Play(ESoundName.SFX004B_Interaction);
        // Comes before the reset, since steps that are forced to act may show the HUD, which the
        // reset then hides.
        FinishStory();
        ResetController();
        StartRoutine(DelayedMethod(static () => UIManager.Instance.GoToView(EView.BiomeView)));
    }

    /// <summary>
    /// Also runs on a press on the map when no panel is open, so it has to cope with a null
    /// CurrentButton and an empty list.
    /// </summary>
    public void ResetController()
    {
        IsActive = false;
        IntermediateHUD.Finger.SetVisible(false);
        IntermediateHUD.Finger.StopScrollAnimation();
        IntermediateUIPanel.Hide();
        WorldMap.Scroll.Events.ScrollDragStarted -= OnScrollDragStarted;
        // Needs the references that the next lines clear, to unsubscribe from the current button
        // and take back the offsets.
        ReleaseButtons();
        CurrentButton = null;
        m_NextButtons = [];
        m_IsStoryDue = false;
    }

    /// <summary>Marks the level just won as a favourite, or takes the mark away, and saves that.</summary>
    public void ToggleFavorite()
    {
        if (TakesInput && CurrentButton is { Source: not ELevelSource.Tutorial })
        {
            CurrentButton.ChangeFavoriteStatus();
        }
    }

    /// <summary>Flips only the button's flag, at most twice a second.</summary>
    public void ChangeCurrentButtonFavStatus()
    {
        if (CurrentButton is not null && m_ChangeFavStatusRoutine is not { IsRunning: true })
        {
            m_ChangeFavStatusRoutine = StartRoutine(Flip(CurrentButton));
        }

        static IEnumerator<Wait> Flip(ChooseLevelButton button)
        {
            button.IsFavorite = !button.IsFavorite;
            // Nothing follows this wait: it only keeps the routine running, and the guard above
            // drops further calls meanwhile.
            yield return Wait.Seconds(FavoriteToggleTime);
        }
    }

    public bool IsButtonBelongsToIntermediate(ChooseLevelButton button) =>
        button == SelectedNextButton || button == CurrentButton;

    public IEnumerator<Wait> DelayedMethod(Action action)
    {
        yield return Wait.EndOfFrame;
        action();
    }

    public void OnScrollDragStarted() => Close();

    /// <summary>The panel stays up after its story, until the player chooses.</summary>
    public void OnStoryCompleted()
    {
    }

    protected override void OnStart()
    {
        // The story unlocks what follows the won level, so it is told before another level becomes the current one.
        WorldMap.Path.Pressing += FinishStory;
        WorldMap.Path.ChooseLevelButtonPressed += (button, _) =>
        {
            // The reset clears CurrentButton, so the new one is stored after it. A null button,
            // for another screen, leaves no current level, and ValidateIntermediate then returns
            // false.
            ResetController();
            CurrentButton = button;
        };
        Game.Instance.ScreenController.ScreenUpdated += FollowScreen;
    }

    protected override void OnUpdate()
    {
        if (!TakesInput)
        {
            return;
        }

        // The face buttons are tested before the last branch, which would otherwise close the
        // panel on them too. After the tutorial the left face button does fall through to it, so
        // there it closes the panel instead of toggling the favourite.
        if (Player.GetButtonDown(InputActions.BotFace))
        {
            SelectedNextButton?.OnClick();
        }
        else if (Player.GetButtonDown(InputActions.TopFace))
        {
            CurrentButton?.OnClick();
        }
        else if (Player.GetButtonDown(InputActions.LeftFace) && CurrentButton?.Source != ELevelSource.Tutorial)
        {
            ToggleFavorite();
        }
        else if ((Player.GetAnyButtonDown() && !Player.GetButtonDown(InputActions.MouseLeftButton)) ||
            Array.Exists(s_Axes, static axis => Player.GetAxis(axis) != 0))
        {
            Close();
        }
    }

    private void FinishStory()
    {
        // Forcing calls ForceComplete even on steps that are done, and some overrides act again,
        // so a finished story is left alone.
        if (m_StoryController.IsActive)
        {
            m_StoryController.ForceCompleteStory();
        }
    }
}
