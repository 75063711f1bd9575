using Varnel.Tessalune.View;

namespace Varnel.Tessalune.MapCreator;

/// <summary>Edits the answer of the menu's field, and is only there while that field is locked.</summary>
public sealed class LockFieldValueElement : SlotNumberElement
{
    /// <summary>A tile shows no more pips than this, so a larger answer would be played as a wrong one.</summary>
    private const int LargestAnswer = 7;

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

        if (int.TryParse(value, out var answer) && answer is >= 0 and <= LargestAnswer)
        {
            Game.Instance.Creator.SetSlotValue(slotView, slotView.SlotModel.FieldWithTarget(answer));
        }
    }
}
