using Varnel.Tessalune.Model;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.MapCreator;

/// <summary>Edits the answer of the menu's field, and is only there while that field is locked.</summary>
public sealed class LockFieldValueElement : SlotNumberElement
{
    protected override int Number => SlotView?.SlotModel.FieldValue?.TargetValue ?? 0;

    public override void Init(IMapViewObject mapViewObject)
    {
        base.Init(mapViewObject);
        ChangeVisibleValue();
    }

    public void ChangeVisibleValue()
    {
        ShowNumber();
        SceneObject.SetActive(SlotView?.SlotModel.IsFieldLocked() ?? false);
    }

    public override void OnInputFieldValueChanged(string value)
    {
        // A lone zero may be the start of a number; "00" removes the field.
        if (value == "0" || SlotView is not { } slotView)
        {
            return;
        }

        if (int.TryParse(value, out var answer) && answer is >= 0 and <= Field.MaxAnswer)
        {
            Game.Instance.Creator.SetSlotValue(slotView, slotView.SlotModel.FieldWithTarget(answer));
        }
    }
}
