/*
 * Mirrors the slot's field as a view: the first showing, later changes and clearing all go through
 * Show, which discards the old view before making another.
 */
using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.View;

/// <summary>Keeps a view of the slot's field, and none while the slot is empty.</summary>
public sealed class FieldHolder : SlotDecorator
{
    internal Template<FieldView> m_FieldTemplate = null!;

    public FieldView? CurrentField { get; private set; }

    public FieldView NewField(Field field)
    {
        var view = m_FieldTemplate.Instantiate(Transform);
        view.Transform.LocalPosition = new Vector3(0, 0, -0.1f);
        view.Init(field);
        return view;
    }

    protected override void OnInit()
    {
        // The subscription below reports only changes, so a field already in the slot is shown
        // here.
        Show(Slot.FieldValue);
        WhenFieldChanges(Show);
        OnClear(() => Show(null));
    }

    private void Show(Field? field)
    {
        CurrentField?.Discard();
        CurrentField = field is null ? null : NewField(field);
    }
}
