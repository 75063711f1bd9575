/*
 * Turns the frame's pointer and key input into edits of the selected slot. OnUpdate lets the
 * pointer settle the selection first, then reads the key that closes the menu, and last runs the
 * actions in SlotKeys. Values, deletions and pastes go through the controller, which derives the
 * hints anew, while the lock, hidden and group actions go straight to the slot's model. The copied
 * field is held between frames, so it can be pasted into several slots.
 */
using Varnel.Tessalune.Model;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.MapCreator;

/// <summary>Drives the creator by pointer and keys. A key acts on the slot that the pointer met last.</summary>
public sealed partial class CreatorInput : Component
{
    /// <summary>
    /// SlotKeys copies the slot keys on its first use, so assigning one of them after that changes
    /// nothing; only the key that closes the menu is read from its field each time.
    /// </summary>
    internal Key m_LockKey = Key.E;
    internal Key m_HiddenKey = Key.Q;
    internal Key m_DeleteKey = Key.D;
    internal Key m_CloseContextMenuKey = Key.Escape;
    internal Key m_CopyFieldKey = Key.C;
    internal Key m_PasteFieldKey = Key.V;

    internal Key m_Value0 = Key.Digit0;
    internal Key m_Value1 = Key.Digit1;
    internal Key m_Value2 = Key.Digit2;
    internal Key m_Value3 = Key.Digit3;
    internal Key m_Value4 = Key.Digit4;
    internal Key m_Value5 = Key.Digit5;
    internal Key m_Value6 = Key.Digit6;
    internal Key m_Value7 = Key.Digit7;

    internal Key m_dependentId1 = Key.F1;
    internal Key m_dependentId2 = Key.F2;
    internal Key m_dependentId3 = Key.F3;
    internal Key m_dependentId4 = Key.F4;

    private Field? m_CopiedField;
    private bool m_WasTyping;

    public SlotView? SelectedSlot => Creator.SelectedSlot;

    private CreatorController Creator => field ??= Require<CreatorController>();

    private Slot? Slot => SelectedSlot?.SlotModel;

    /// <summary>The keys that act on the selected slot, in the order in which they are read.</summary>
    private (Key Key, Action Operation)[] SlotKeys => field ??=
    [
        (m_Value0, () => SetSelectedFieldValue(0)),
        (m_Value1, () => SetSelectedFieldValue(1)),
        (m_Value2, () => SetSelectedFieldValue(2)),
        (m_Value3, () => SetSelectedFieldValue(3)),
        (m_Value4, () => SetSelectedFieldValue(4)),
        (m_Value5, () => SetSelectedFieldValue(5)),
        (m_Value6, () => SetSelectedFieldValue(6)),
        (m_Value7, () => SetSelectedFieldValue(7)),
        (m_dependentId1, () => SetSelectedFieldDependentId(1)),
        (m_dependentId2, () => SetSelectedFieldDependentId(2)),
        (m_dependentId3, () => SetSelectedFieldDependentId(3)),
        (m_dependentId4, () => SetSelectedFieldDependentId(4)),
        (m_HiddenKey, ChangeHiddenStatus),
        (m_LockKey, ChangeLockStatus),
        (m_DeleteKey, ResetSlot),
        (m_CopyFieldKey, CopyField),
        (m_PasteFieldKey, PasteField),
    ];

    /// <summary>0 empties the slot; an answer that a player could not enter also locks the field.</summary>
    public void SetSelectedFieldValue(int value)
    {
        Creator.SetSelectedSlotValue(Slot?.FieldWithTarget(value));
        if (value > Field.MaxValue)
        {
            // Must follow the edit above, because SetSlotValue sets the lock from the field that
            // it has just put in.
            SetLockStatus(true);
        }
    }

    /// <summary>Steps through empty, 1, 2 and 3.</summary>
    public void NextValue()
    {
        var answer = Slot?.FieldValue?.TargetValue ?? 0;
        // With a highest answer of 3, an empty slot gives 1 and 3 gives 0, which empties it; a
        // locked 5 gives 6 % 4 = 2.
        SetSelectedFieldValue((answer + 1) % (Field.MaxValue + 1));
        Creator.ContextMenu.Hide();
    }

    public void SetSelectedFieldDependentId(int value) => Slot?.SetDependentId(value);

    public void ChangeHiddenStatus() => Slot?.ChangeUnknownStatus();

    public void ChangeLockStatus() => Slot?.ChangeLockStatus();

    public void SetLockStatus(bool val) => Slot?.SetLockStatus(val);

    public void ResetSlot() => Creator.SetSelectedSlotValue(null);

    public void CopyField()
    {
        if (SelectedSlot is { } slotView)
        {
            // Keeps the slot's own field, since PasteField makes the copy. Copying an empty slot
            // stores null, and pasting then does nothing.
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
        // Set only after isTyping has read the previous frame's value, so input stays blocked for
        // one more frame once the focus is gone.
        m_WasTyping = Creator.UIFocused;
        if (Game.Instance.FreezeInput > 0 || isTyping)
        {
            // ReadPointer is skipped in this frame, so the last result would otherwise linger.
            IsPointerOnBoard = false;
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

    private void ReadKeys()
    {
        // Keys that go down in the same frame all act, in table order: with 2 and Q, the value is
        // set before the hidden flag flips.
        foreach (var (key, operation) in SlotKeys)
        {
            if (Input.WentDown(key))
            {
                operation();
            }
        }
    }
}
