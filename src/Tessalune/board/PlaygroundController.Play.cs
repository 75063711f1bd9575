/*
 * Holds what the player has selected and passes changes on to the undo history, the context menu,
 * the linked-group controller and the blinks. Assigning a selection notifies its listeners, so
 * both update methods compare first and stay quiet when nothing changed. EnterValue writes a lone
 * field directly and sends a linked one through its whole group. Here only BeginUndo and the
 * update method that takes a map view check for a pause or a finished level; the rest act whenever
 * they are called.
 */
using Varnel.Tessalune.Audio;
using Varnel.Tessalune.Effects.Blink;
using Varnel.Tessalune.Model;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.PlaygroundService;

// The selection, and the operations through which input and HUDs change the board.
public sealed partial class PlaygroundController
{
    /// <summary>On every assignment, also of the same view.</summary>
    public event Action<FieldView?>? SelectedFieldChanged;

    /// <inheritdoc cref="SelectedFieldChanged"/>
    public event Action<HintView?>? SelectedHintChanged;

    public FieldView? SelectedField
    {
        get;
        set
        {
            // The old model is unmarked before the new one is marked, so assigning the same view
            // again leaves it selected. Null only clears the mark.
            field?.FieldModel.IsSelected = false;
            field = value;
            field?.FieldModel.IsSelected = true;
            SelectedFieldChanged?.Invoke(value);
        }
    }

    public HintView? SelectedHint
    {
        get;
        set
        {
            field = value;
            SelectedHintChanged?.Invoke(value);
        }
    }

    public bool IsContextMenuShown => !ContextMenu.IsHidden;

    public List<FieldView> GetCurrentFieldViews() => m_MapBuilder.Fields;

    public FieldView? GetFieldView(ArrangementID id) => m_MapBuilder.Fields.Find(view => view.FieldModel.PositionId == id);

    /// <summary>
    /// Null changes nothing here, and picking a field leaves the selected hint as it was, and the
    /// other way round.
    /// </summary>
    public void UpdateSelectedMapObject(IMapViewObject? mapViewObject)
    {
        if (IsCompleted || IsPaused)
        {
            return;
        }

        if (mapViewObject is FieldView fieldView && fieldView != SelectedField)
        {
            SelectedField = fieldView;
        }
        else if (mapViewObject is HintView hintView && hintView != SelectedHint)
        {
            SelectedHint = hintView;
        }
    }

    /// <summary>Selects the views that an object belongs to. A field that cannot be changed counts as none.</summary>
    public void UpdateSelectedMapObject(SceneObject sceneObject)
    {
        // A null result clears the selection, so an object outside any editable field deselects
        // the current one.
        var fieldView = sceneObject.GetComponentInParent<FieldView>() is { IsEditable: true } view ? view : null;
        if (fieldView != SelectedField)
        {
            SelectedField = fieldView;
        }

        var hintView = sceneObject.GetComponentInParent<HintView>();
        if (hintView != SelectedHint)
        {
            SelectedHint = hintView;
        }
    }

    /// <summary>
    /// Both events are raised even when nothing was selected.
    /// </summary>
    public void DeselectMapObject()
    {
        SelectedField = null;
        SelectedHint = null;
    }

    /// <summary>Undoes one change now and more, ever faster, until <see cref="StopUndo"/>.</summary>
    public void BeginUndo()
    {
        if (CurrentArrangement is not null && !IsCompleted && !IsPaused)
        {
            m_ArrangementHistory.BeginUndo(CurrentArrangement);
        }
    }

    /// <summary>
    /// Has none of BeginUndo's conditions, so an undo still running when the game pauses can be
    /// stopped.
    /// </summary>
    public void StopUndo() => m_ArrangementHistory.StopUndo();

    public void ShowContextMenu(Vector3 openPosition, IMapViewObject mapViewObject, Vector2 startHoldPos)
    {
        HoldCounter++;
        ContextMenu.Open(openPosition, mapViewObject, startHoldPos);
    }

    public void HideContextMenu() => ContextMenu.Hide();

    public void MutePlayground() => SetPlaygroundMuted(true);

    public void UnmutePlayground() => SetPlaygroundMuted(false);

    public void SetPlaygroundMuted(bool value)
    {
        // Overwrites the setting of each field and hint, so unmuting also reaches a cell that was
        // muted by itself.
        foreach (var cell in Cells)
        {
            cell.Muted = value;
        }
    }

    /// <summary>Empties every pencilled field, with no undo record and without a sound.</summary>
    public void ClearUncertainValues()
    {
        foreach (var field in Fields.Where(field => field.IsUncertain))
        {
            // The field's own setting is put back afterwards, so one that was muted before stays
            // muted.
            var muted = field.Muted;
            field.Muted = true;
            field.UncertainValue = null;
            field.SetCurrentValue(0, historySkip: true);
            field.Muted = muted;
        }
    }

    /// <summary>
    /// The value goes to the group first, then its blink is played without delay. A group that has
    /// no blink yet gets one in that call.
    /// </summary>
    public void SetDependentGroupValue(Field field, int value, bool historySkip)
    {
        m_DependentElementsController.SetGroupValue(field, value, historySkip);
        BlinkController.BlinkDependentGroup(field.DependentID);
    }

    public void IncrementDependentGroup(Field field)
    {
        m_DependentElementsController.IncrementGroup(field);
        BlinkController.BlinkDependentGroup(field.DependentID);
    }

    /// <summary>Gives a field, and with it its linked group, a value in place of any pencil mark.</summary>
    public void EnterValue(Field field, int value, bool historySkip)
    {
        // An id of 0 means the field is not linked. With id 2 and value 3, the sound plays, group
        // 2 is given 3 and blinks, and the method returns before the single-field path below. With
        // id 0, any pencil mark is dropped and this field alone takes the 3.
        if (field.DependentID != 0)
        {
            PlaySound(ESoundName.SFX012_ChangeDependentFieldValue);
            SetDependentGroupValue(field, value, historySkip);
            return;
        }

        if (field.IsUncertain)
        {
            field.UncertainValue = null;
        }

        field.SetCurrentValue(value, historySkip);
    }

    public void RegisterDependentField(Field? field)
    {
        // Only null is filtered out; a field with id 0 is passed on too.
        if (field is not null)
        {
            m_DependentElementsController.RegisterField(field.DependentID, field);
        }
    }

    public void ValidateDependentElements() => m_DependentElementsController.ValidateDependentElements();

    public void ValidateUncertainDependentGroup(Field field, UncertainValue uncertainValue) =>
        m_DependentElementsController.ValidateUncertainDependentGroup(field, uncertainValue);
}
