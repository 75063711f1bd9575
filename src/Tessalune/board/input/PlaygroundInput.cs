/*
 * Tick polls the devices while input is allowed and passes what it finds to Playground, which
 * holds the selection. Navigation goes first, then pause, value buttons, pointer, shoulders and
 * the centre button. IsActive is the switch: Playground's events turn it on for a new game, off
 * when the map is completed, and recompute it when a pause or the context menu begins or ends. Its
 * setter also cleans up, stopping a held undo and the routines that time selection steps and
 * presses.
 */
using Varnel.Tessalune.Audio;
using Varnel.Tessalune.Controls;
using Varnel.Tessalune.Level;
using Varnel.Tessalune.Model;
using Varnel.Tessalune.UI.WorldUI;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.PlaygroundService;

/// <summary>Reads the player's input once a frame and turns it into operations on the board.</summary>
public sealed partial class PlaygroundInput : BoardComponent
{
    /// <summary>Switching it off ends a held undo; either way, a pending press or repeat is dropped.</summary>
    public bool IsActive
    {
        get;
        set
        {
            field = value;
            OnPlaygroundInputActiveValueChanged(value);
            StopInputRoutine();
        }
    }

    private static FieldView? SelectedField => Playground.SelectedField;

    private static bool IsBoardInPlay =>
        Playground is { CurrentArrangement: not null, IsCompleted: false, IsPaused: false, IsContextMenuShown: false };

    private static PlaygroundWorldHUD PlaygroundHUD => Hud<PlaygroundWorldHUD>();

    private static TutorialWorldHUD TutorialHUD => Hud<TutorialWorldHUD>();

    public void Tick()
    {
        if (Game.Instance.FreezeInput > 0 || Playground.IsTutorialActive || !IsActive)
        {
            return;
        }

        // Comes first, so that a value button pressed in the same frame acts on the newly selected
        // field.
        ReadNavigation();
        if (Player.GetButtonDown(InputActions.Pause))
        {
            Pause();
            // Nothing else pressed in this frame reaches the board once a pause is asked for.
            return;
        }

        ReadValueButtons();
        ReadPointer();
        ReadShoulders();
        if (Player.GetButtonDown(InputActions.Center))
        {
            OnCenterButtonClicked();
        }
    }

    public void OnPlaygroundInputActiveValueChanged(bool targetValue)
    {
        if (!targetValue)
        {
            StopUndo();
        }
    }

    protected override void OnWake()
    {
        Playground.NewGameStarted += OnNewGameStarted;
        Playground.PausedValueChanged += OnPausedValueChanged;
        Playground.MapCompleted += OnMapCompleted;
        Playground.ContextMenu.VisibleChanged += OnContextMenuVisibleChanged;
        Game.Instance.ControllerDetection.ControllerHasChanged += OnControllerHasChanged;
    }

    private static void Pause()
    {
        if (Playground.CurrentSource == ELevelSource.Tutorial)
        {
            TutorialHUD.SkipTutorial();
        }
        else
        {
            PlaygroundHUD.PauseGame();
        }
    }

    private static void ReadValueButtons()
    {
        if (Player.GetButtonDown(InputActions.BotFace))
        {
            NextCurrentFieldValue();
        }

        ReadOnlySpan<string> buttons = [InputActions.LeftFace, InputActions.TopFace, InputActions.RightFace];
        for (var i = 0; i < buttons.Length; i++)
        {
            if (Player.GetButtonDown(buttons[i]))
            {
                // The buttons enter 1, 2 and 3 in the order listed.
                SetCurrentFieldValue(i + 1);
            }
        }
    }

    private static void NextCurrentFieldValue()
    {
        // Without a selection this does nothing, while SetCurrentFieldValue plays the locked
        // sound.
        if (SelectedField is not { FieldModel: var field } view)
        {
            return;
        }

        if (!view.IsEditable)
        {
            // A locked field that depends on others stays silent.
            if (field.DependentID == 0)
            {
                PlaySound(ESoundName.SFX001_Locked);
            }

            return;
        }

        Playground.FieldsClicks++;
        if (field.DependentID != 0)
        {
            PlaySound(ESoundName.SFX012_ChangeDependentFieldValue);
            Playground.IncrementDependentGroup(field);
        }
        else
        {
            // An UncertainValue supplies its own next value; otherwise the value counts up and
            // wraps to 0. If Field.MaxValue were 3, 2 would go to 3 and 3 to 0.
            var next = field.UncertainValue?.GetNextValue() ?? ((field.CurrentValue + 1) % (Field.MaxValue + 1));
            Playground.EnterValue(field, next, historySkip: false);
        }
    }

    /// <summary>Pressing the value that the field already holds empties it.</summary>
    private static void SetCurrentFieldValue(int target)
    {
        Playground.SkipShowAnimation();
        if (SelectedField is not { IsEditable: true, FieldModel: var field })
        {
            PlaySound(ESoundName.SFX001_Locked);
            return;
        }

        Playground.FieldsClicks++;
        // Pressing 2 on a field that holds 1 enters 2; pressing it again enters 0.
        Playground.EnterValue(field, target == field.CurrentValue ? 0 : target, historySkip: false);
    }

    private static void StartUndo()
    {
        Playground.SkipShowAnimation();
        Playground.BeginUndo();
    }

    private static void StopUndo() => Playground.StopUndo();

    private void ReadShoulders()
    {
        if (Player.GetButtonDown(InputActions.RightSide1))
        {
            OnJoyContextButtonPressed();
        }

        // IsActive is asked again because an earlier step of the same Tick may have turned it off,
        // for instance by opening the context menu.
        if (Player.GetButtonDown(InputActions.LeftSide1) && IsActive)
        {
            StartUndo();
        }

        // A release while input is off is not seen here, but the IsActive setter has stopped the
        // undo by then.
        if (Player.GetButtonUp(InputActions.LeftSide1))
        {
            StopUndo();
        }
    }

    private void OnJoyContextButtonPressed()
    {
        Playground.SkipShowAnimation();
        ShowContextMenu();
    }

    private void ShowContextMenu()
    {
        // Opens only for an Additional level, with no menu open yet and an editable, already
        // revealed field selected; anything else gets the locked sound.
        if (Playground is { CurrentSource: ELevelSource.Additional, IsContextMenuShown: false }
            && SelectedField is { IsEditable: true, FieldModel.IsHidden: false } view)
        {
            Playground.ShowContextMenu(view.Transform.Position, view, m_CursorStartHoldPosition);
        }
        else
        {
            PlaySound(ESoundName.SFX001_Locked);
        }
    }

    private void OnNewGameStarted()
    {
        IsActive = true;
        // Sticks and buttons need a field to start from, whereas a pointer picks its own.
        if (Game.Instance.ControllerDetection.IsJoyActive)
        {
            SelectDefaultField();
        }
    }

    private void OnControllerHasChanged(Controller? controller)
    {
        StopInputRoutine();
        // A null controller fails this test, so the selection stays as it was.
        if (IsActive && controller?.Kind == ControllerKind.Pointer)
        {
            SelectUnderPointer();
        }
    }

    /// <summary>
    /// Ending a pause is not enough: on a completed board, or with the context menu still open,
    /// input stays off.
    /// </summary>
    private void OnPausedValueChanged(bool val) => IsActive = !val && IsBoardInPlay;

    // The menu may finish closing after the board is won.
    private void OnContextMenuVisibleChanged(bool val) => IsActive = !val && IsBoardInPlay;

    private void OnMapCompleted() => IsActive = false;

    private void StopInputRoutine()
    {
        m_SelectNextFieldRoutine?.Stop();
        // OnMouseLeftButtonReleased ignores a release when this routine is not running, so a
        // dropped press does not turn into a tap.
        m_LeftMousePressedRoutine?.Stop();
    }
}
