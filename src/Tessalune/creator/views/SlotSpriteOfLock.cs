namespace Varnel.Tessalune.View;

/// <summary>Shows its sprite while the slot's field is locked.</summary>
public sealed class SlotSpriteOfLock : SlotDecorator
{
    protected override void OnInit()
    {
        Show(Slot.IsFieldLocked());
        Listen(Slot, slot => slot.LockValueChanged += Show, slot => slot.LockValueChanged -= Show);
    }

    private void Show(bool isLocked) => Rend.Enabled = isLocked;
}
