using Varnel.Tessalune.View;

namespace Varnel.Tessalune.MapCreator;

// The pointer: a click steps an answer or flips a hint, a hold picks a field up, and the right button opens the menu.
public sealed partial class CreatorInput
{
    private const float RayLength = 100;
    private const float CarryMoveDuration = 0.2f;
    private const float CarryDepth = -2;

    internal Camera m_EventCamera = null!;

    /// <summary>The seconds after which a press picks the field up.</summary>
    internal float m_DragFieldTreshold = 0.5f;

    /// <summary>Added to the sorting orders of a carried field, to lift it over the hints.</summary>
    internal int m_CarrySortingLift;

    private Routine? m_PressRoutine;
    private bool m_IsLeftMouseRoutineWorking;
    private float m_Timer;
    private FieldView? m_DraggableField;

    public bool IsCarrying => m_DraggableField is not null;

    /// <summary>The pointer is on a slot or a hint, with no panel in between, and the grid takes it.</summary>
    public bool IsPointerOnBoard { get; private set; }

    /// <summary>Selects what the pointer is on. Anywhere else, the selection stays.</summary>
    public void MouseFocus()
    {
        var ray = m_EventCamera.ScreenPointToRay(Input.PointerPosition);
        SelectAlong(ray);
        CarryAlong(ray);
    }

    public void OnMouseRightButtonPressed() => Creator.OpenContextMenu();

    public void OnMouseLeftButtonReleased()
    {
        m_IsLeftMouseRoutineWorking = false;
        PutDownDraggableField();
    }

    /// <summary>Makes the running press neither a click nor a hold, because it has become something else.</summary>
    public void CancelPress() => m_PressRoutine?.Stop();

    public IEnumerator<Wait> WhenLeftMouseButtonPressedEnumerator()
    {
        for (m_Timer = 0; m_IsLeftMouseRoutineWorking; m_Timer += Time.DeltaTime)
        {
            if (m_Timer > m_DragFieldTreshold)
            {
                PickUpField();
                yield break;
            }

            yield return Wait.NextFrame;
        }

        if (SelectedSlot is not null)
        {
            NextValue();
        }
        else if (Creator.SelectedHint is { } hintView)
        {
            hintView.HintModel.IsActive = !hintView.HintModel.IsActive;
            Creator.OnHintActiveChanged(hintView);
        }
    }

    public void PickUpField()
    {
        if (SelectedSlot is not { SlotModel.FieldValue: { } field } slotView)
        {
            return;
        }

        m_DraggableField = slotView.Require<FieldHolder>().NewField(field.CopyAt(field.PositionId));
        m_DraggableField.Transform.SetParent(Transform);
        m_DraggableField.GetComponentsInChildren<Renderer>().ForEach(renderer => renderer.SortingOrder += m_CarrySortingLift);
        Creator.SetSlotValue(slotView, null);
    }

    /// <summary>Drops the carried field on the selected slot. Without one, it stays on the pointer.</summary>
    public void PutDownDraggableField()
    {
        if (m_DraggableField is not null && Slot is { } slot)
        {
            Creator.SetSelectedSlotValue(m_DraggableField.FieldModel.CopyAt(slot.PositionId));
            DiscardCarriedField();
        }
    }

    protected override void OnDisable() => DiscardCarriedField();

    private void ReadPointer()
    {
        MouseFocus();
        var isFree = IsPointerOnBoard && !IsCarrying;
        if (isFree && Input.WentDown(PointerButton.Right))
        {
            CancelPress();
            OnMouseRightButtonPressed();
        }

        if (Input.WentUp(PointerButton.Left))
        {
            OnMouseLeftButtonReleased();
        }

        // A click may be over within the frame in which it began.
        if (isFree && Creator.ContextMenu.IsHidden && Input.WentDown(PointerButton.Left))
        {
            m_IsLeftMouseRoutineWorking = Input.IsHeld(PointerButton.Left);
            m_PressRoutine = StartRoutine(WhenLeftMouseButtonPressedEnumerator());
        }
    }

    private void SelectAlong(Ray ray)
    {
        var isOffGrid = !Input.IsPointerPresent || EventSystem.Current is { IsPointerOverWidget: true };
        var hit = isOffGrid ? null : Physics.Raycast(ray, RayLength, m_EventCamera.CullingMask);
        var slotView = hit?.GetComponent<SlotView>();
        var hintView = hit?.GetComponentInParent<HintView>();
        if (IsCarrying && hintView?.GetComponentInParent<HintsContainerView>() is { } cell)
        {
            // A field is dropped on the cell, whichever of its hints is in the way.
            slotView = Creator.Grid.GetValueOrDefault(cell.HintsContainerModel.PositionId);
            hintView = null;
        }

        IsPointerOnBoard = slotView is not null || hintView is not null;
        if (IsPointerOnBoard && (slotView != Creator.SelectedSlot || hintView != Creator.SelectedHint))
        {
            Creator.SelectedSlot = slotView;
            Creator.SelectedHint = hintView;
        }
    }

    // The first frame of a move that starts anew in every frame, without the cost of a tween each time.
    private void CarryAlong(Ray ray)
    {
        if (m_DraggableField is { Transform: var carried } && ray.Meets(Transform, out var point, out _))
        {
            var step = Ease.OutQuad.Evaluate(Time.DeltaTime / CarryMoveDuration);
            carried.LocalPosition = Vector3.Lerp(carried.LocalPosition, new Vector3(point, CarryDepth), step);
        }
    }

    private void DiscardCarriedField()
    {
        m_DraggableField?.Discard();
        m_DraggableField = null;
    }
}
