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
    /// <summary>The seconds after which a press is a hold and no longer a tap.</summary>
    internal float m_DragFieldTreshold = 0.5f;

    private Vector2 m_CursorStartHoldPosition;
    private Routine? m_LeftMousePressedRoutine;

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

    public void Tick()
    {
        if (Game.Instance.FreezeInput > 0 || Playground.IsTutorialActive || !IsActive)
        {
            return;
        }

        ReadNavigation();
        if (Player.GetButtonDown(InputActions.Pause))
        {
            Pause();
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
            Playground.StopUndo();
        }
    }

    public void OnMouseRightButtonPressed()
    {
        m_CursorStartHoldPosition = Input.PointerPosition;
        OnJoyContextButtonPressed();
    }

    protected override void OnWake()
    {
        Playground.PlaygroundTick += Tick;
        Playground.NewGameStarted += OnNewGameStarted;
        Playground.PausedValueChanged += _ => RefreshActive();
        Playground.MapCompleted += RefreshActive;
        Playground.ContextMenu.VisibleChanged += _ => RefreshActive();
        Game.Instance.ControllerDetection.ControllerHasChanged += OnControllerHasChanged;
    }

    private static void Pause()
    {
        if (Playground.CurrentSource == ELevelSource.Tutorial)
        {
            Hud<TutorialWorldHUD>().SkipTutorial();
        }
        else
        {
            Hud<PlaygroundWorldHUD>().PauseGame();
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
                SetCurrentFieldValue(i + 1);
            }
        }
    }

    private static void NextCurrentFieldValue()
    {
        if (SelectedField is not { FieldModel: var field } view)
        {
            return;
        }

        if (!view.IsEditable)
        {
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
        Playground.EnterValue(field, target == field.CurrentValue ? 0 : target, historySkip: false);
    }

    /// <summary>Keys may have moved the selection while the pointer rested, which no hover event tells.</summary>
    private static void SelectUnderPointer()
    {
        Playground.DeselectMapObject();
        Playground.UpdateSelectedMapObject(EventSystem.Current?.HoveredObject?.GetComponentInParent<IMapViewObject>());
    }

    private void ReadPointer()
    {
        if (Input.WentDown(PointerButton.Left) && EventSystem.Current is not { IsPointerOverWidget: true })
        {
            OnMouseLeftButtonPressed();
        }

        if (Input.WentUp(PointerButton.Left))
        {
            OnMouseLeftButtonReleased();
        }
    }

    private void OnMouseLeftButtonPressed()
    {
        Playground.SkipShowAnimation();
        if (m_LeftMousePressedRoutine is not { IsRunning: true })
        {
            SelectUnderPointer();
            m_CursorStartHoldPosition = Input.PointerPosition;
            m_LeftMousePressedRoutine = this.StartMethodDelayed(m_DragFieldTreshold, ShowContextMenu);
        }
    }

    private void OnMouseLeftButtonReleased()
    {
        if (m_LeftMousePressedRoutine is not { IsRunning: true })
        {
            return;
        }

        m_LeftMousePressedRoutine.Stop();
        if (SelectedField is not null)
        {
            NextCurrentFieldValue();
        }
        else
        {
            Playground.SelectedHint?.HintModel.PressHint();
        }
    }

    private void ReadShoulders()
    {
        if (Player.GetButtonDown(InputActions.RightSide1))
        {
            OnJoyContextButtonPressed();
        }

        if (Player.GetButtonDown(InputActions.LeftSide1) && IsActive)
        {
            Playground.SkipShowAnimation();
            Playground.BeginUndo();
        }

        if (Player.GetButtonUp(InputActions.LeftSide1))
        {
            Playground.StopUndo();
        }
    }

    private void OnJoyContextButtonPressed()
    {
        Playground.SkipShowAnimation();
        ShowContextMenu();
    }

    private void ShowContextMenu()
    {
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
        if (Game.Instance.ControllerDetection.IsJoyActive)
        {
            SelectDefaultField();
        }
    }

    private void OnControllerHasChanged(Controller? controller)
    {
        StopInputRoutine();
        if (IsActive && controller?.Kind == ControllerKind.Pointer)
        {
            SelectUnderPointer();
        }
    }

    private void RefreshActive() =>
        IsActive = Playground is { CurrentArrangement: not null, IsCompleted: false, IsPaused: false, IsContextMenuShown: false };

    private void StopInputRoutine()
    {
        m_SelectNextFieldRoutine?.Stop();
        m_LeftMousePressedRoutine?.Stop();
    }
}
