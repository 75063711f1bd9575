using Varnel.Tessalune.View;

namespace Varnel.Tessalune.PlaygroundService;

// The mouse and the finger: a short press is a tap on what it is over, a long one asks for the pencil-mark menu.
public sealed partial class PlaygroundInput
{
    /// <summary>The seconds after which a press is a hold and no longer a tap.</summary>
    internal float m_DragFieldTreshold = 0.5f;

    private float m_HoldLeftButtonTimer;
    private Vector2 m_CursorStartHoldPosition;
    private Routine? m_LeftMousePressedRoutine;

    private bool IsHold => m_HoldLeftButtonTimer > m_DragFieldTreshold;

    public void OnMouseRightButtonPressed()
    {
        m_CursorStartHoldPosition = Input.PointerPosition;
        OnJoyContextButtonPressed();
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
            m_LeftMousePressedRoutine = StartRoutine(WhenLeftMouseButtonPressedEnumerator());
        }
    }

    /// <summary>Times the press, and ends it while the button is still down once it has become a hold.</summary>
    private IEnumerator<Wait> WhenLeftMouseButtonPressedEnumerator()
    {
        m_HoldLeftButtonTimer = Time.DeltaTime;
        do
        {
            yield return Wait.NextFrame;
            m_HoldLeftButtonTimer += Time.DeltaTime;
        }
        while (!IsHold);

        OnMouseLeftButtonReleased();
    }

    private void OnMouseLeftButtonReleased()
    {
        if (m_LeftMousePressedRoutine is { IsRunning: true })
        {
            m_LeftMousePressedRoutine.Stop();
            ValidateLeftClick();
        }
    }

    private void ValidateLeftClick()
    {
        if (IsHold)
        {
            ShowContextMenu();
        }
        else if (SelectedField is not null)
        {
            NextCurrentFieldValue();
        }
        else
        {
            Playground.SelectedHint?.HintModel.PressHint();
        }
    }
}
