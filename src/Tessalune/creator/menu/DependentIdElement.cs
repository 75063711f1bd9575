namespace Varnel.Tessalune.MapCreator;

/// <summary>Edits the linked group of the menu's slot. An empty text means no group.</summary>
public sealed class DependentIdElement : SlotNumberElement
{
    protected override int Number => SlotView?.SlotModel.GetDependentId() ?? 0;

    public override void OnInputFieldValueChanged(string value)
    {
        if (int.TryParse(value, out var id) || value.Length == 0)
        {
            SlotView?.SlotModel.SetDependentId(id);
        }
    }
}
