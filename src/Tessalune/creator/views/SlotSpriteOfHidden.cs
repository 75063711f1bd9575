namespace Varnel.Tessalune.View;

/// <summary>Shows its sprite while the slot's field is hidden.</summary>
public sealed class SlotSpriteOfHidden : SlotDecorator
{
    protected override void OnInit()
    {
        Show(Slot.IsFieldUnknown());
        Listen(Slot, slot => slot.HiddenValueChanged += Show, slot => slot.HiddenValueChanged -= Show);
    }

    private void Show(bool isHidden) => Rend.Enabled = isHidden;
}
