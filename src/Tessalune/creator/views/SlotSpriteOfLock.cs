namespace Varnel.Tessalune.View;

/// <summary>Shows a marker while the slot's field is locked.</summary>
public sealed class SlotSpriteOfLock : SlotDecorator
{
    internal SpriteRenderer m_LockSpriteRef = null!;

    protected override void OnInit()
    {
        Show(Slot.IsFieldLocked());
        Listen(Slot, slot => slot.LockValueChanged += Show, slot => slot.LockValueChanged -= Show);
    }

    private void Show(bool isLocked) => m_LockSpriteRef.Enabled = isLocked;
}
