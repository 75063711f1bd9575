using Varnel.Tessalune.Model;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.MapCreator;

/// <summary>Drives the creator by pointer and keys. A key acts on the slot that the pointer met last.</summary>
public sealed partial class CreatorInput : Component
{
    internal Key m_LockKey = Key.E;
    internal Key m_HiddenKey = Key.Q;
    internal Key m_DeleteKey = Key.D;
    internal Key m_CloseContextMenuKey = Key.Escape;
    internal Key m_CopyFieldKey = Key.C;
    internal Key m_PasteFieldKey = Key.V;

    /// <summary>The key of each answer, from 0 on.</summary>
    internal Key[] m_ValueKeys = [Key.Digit0, Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7];

    /// <summary>The key of each linked group, from 1 on.</summary>
    internal Key[] m_DependentIdKeys = [Key.F1, Key.F2, Key.F3, Key.F4];

    private Field? m_CopiedField;
    private bool m_WasTyping;

    public SlotView? SelectedSlot => Creator.SelectedSlot;

    private CreatorController Creator => field ??= Require<CreatorController>();

    private Slot? Slot => SelectedSlot?.SlotModel;

    /// <summary>0 empties the slot; an answer that a player could not enter also locks the field.</summary>
    public void SetSelectedFieldValue(int value)
    {
        Creator.SetSelectedSlotValue(Slot?.FieldWithTarget(value));
        if (value > Field.MaxValue)
        {
            SetLockStatus(true);
        }
    }

    public void NextValue() => SetSelectedFieldValue(((Slot?.FieldValue?.TargetValue ?? 0) + 1) % (Field.MaxValue + 1));

    public void SetSelectedFieldDependentId(int value) => Slot?.SetDependentId(value);

    public void ChangeHiddenStatus() => Slot?.ChangeUnknownStatus();

    public void ChangeLockStatus() => Slot?.ChangeLockStatus();

    public void SetLockStatus(bool val) => Slot?.SetLockStatus(val);

    public void ResetSlot() => Creator.SetSelectedSlotValue(null);

    public void CopyField()
    {
        if (SelectedSlot is { } slotView)
        {
            m_CopiedField = slotView.SlotModel.FieldValue;
            News.Log("Copy Field from: " + slotView.SceneObject.Name);
        }
    }

    public void PasteField()
    {
        if (m_CopiedField is not null && Slot is { } slot)
        {
            Creator.SetSelectedSlotValue(m_CopiedField.CopyAt(slot.PositionId));
        }
    }

    protected override void OnUpdate()
    {
        // The click that ends the typing has already taken the focus away by now, and must not edit as well.
        var isTyping = Creator.UIFocused || m_WasTyping;
        m_WasTyping = Creator.UIFocused;
        if (Game.Instance.FreezeInput > 0 || isTyping)
        {
            return;
        }

        ReadPointer();
        if (Input.WentDown(m_CloseContextMenuKey))
        {
            Creator.ContextMenu.Hide();
        }

        if (Creator.ContextMenu.IsHidden && SelectedSlot is not null)
        {
            ReadKeys();
        }
    }

    private static int IndexOfPressed(Key[] keys) => Array.FindIndex(keys, static key => Input.WentDown(key));

    private void ReadKeys()
    {
        if (IndexOfPressed(m_ValueKeys) is var value and >= 0)
        {
            SetSelectedFieldValue(value);
        }

        if (IndexOfPressed(m_DependentIdKeys) is var group and >= 0)
        {
            SetSelectedFieldDependentId(group + 1);
        }

        OnKey(m_HiddenKey, static input => input.ChangeHiddenStatus());
        OnKey(m_LockKey, static input => input.ChangeLockStatus());
        OnKey(m_DeleteKey, static input => input.ResetSlot());
        OnKey(m_CopyFieldKey, static input => input.CopyField());
        OnKey(m_PasteFieldKey, static input => input.PasteField());
    }

    private void OnKey(Key key, Action<CreatorInput> action)
    {
        if (Input.WentDown(key))
        {
            action(this);
        }
    }
}
