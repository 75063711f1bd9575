namespace Varnel.Tessalune.View;

/// <summary>Shows a marker while the slot's field is hidden.</summary>
public sealed class SlotSpriteOfHidden : SlotDecorator
{
    internal SpriteRenderer m_HiddenSpriteRef = null!;

    protected override void OnInit()
    {
        Show(Slot.IsFieldUnknown());
        Listen(Slot, slot => slot.HiddenValueChanged += Show, slot => slot.HiddenValueChanged -= Show);
    }

    private void Show(bool isHidden) => m_HiddenSpriteRef.Enabled = isHidden;
}
