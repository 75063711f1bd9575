namespace Varnel.Tessalune.MapCreator;

/// <summary>Edits the linked group of the menu's slot. An empty text means no group; a group is never negative.</summary>
public sealed class DependentIdElement : SlotNumberElement
{
    protected override int Number => SlotView?.SlotModel.GetDependentId() ?? 0;

    public override void OnInputFieldValueChanged(string value)
    {
        if ((int.TryParse(value, out var id) && id >= 0) || value.Length == 0)
        {
            SlotView?.SlotModel.SetDependentId(id);
        }
    }
}
