namespace Varnel.Tessalune.Model;

/// <summary>One cell of the creator's grid. A created field's lock, hidden flag and group are changed through its slot.</summary>
public sealed class Slot : MapObject
{
    private Field? m_FieldValue;

    public Slot(ArrangementID posId, Field? field)
    {
        PositionId = posId;
        m_FieldValue = field;
    }

    public event Action<Field?>? FieldValueChanged;
    public event Action<bool>? LockValueChanged;
    public event Action<bool>? HiddenValueChanged;
    public event Action<int>? DependentIdChanged;

    public bool Taken => m_FieldValue is not null;

    /// <summary>The field shares the slot's neighbour links from then on.</summary>
    public Field? FieldValue
    {
        get => m_FieldValue;
        set
        {
            m_FieldValue = value;
            value?.Neighbors = Neighbors;
            FieldValueChanged?.Invoke(value);
        }
    }

    public void SetSlotValue(Field? field) => FieldValue = field;

    /// <summary>Takes a field and tells the views all about it without testing the board, for filling many slots.</summary>
    public void Present(Field? field)
    {
        FieldValue = field;
        LockValueChanged?.Invoke(IsFieldLocked());
        HiddenValueChanged?.Invoke(IsFieldUnknown());
        SetDependentId(GetDependentId());
    }

    public bool IsFieldLocked() => m_FieldValue is { IsLocked: true };

    public bool IsFieldUnknown() => m_FieldValue is { IsUnknown: true };

    public int GetDependentId() => m_FieldValue?.DependentID ?? 0;

    /// <summary>A field for this slot with another answer but the same lock, hidden flag and group; none for 0.</summary>
    public Field? FieldWithTarget(int target) =>
        target == 0 ? null : new Field(PositionId, IsFieldLocked(), IsFieldUnknown(), GetDependentId(), target);

    public void SetLockStatus(bool value)
    {
        m_FieldValue?.IsLocked = value;
        Analyze();
        LockValueChanged?.Invoke(value);
    }

    public void SetUnknownStatus(bool value)
    {
        m_FieldValue?.IsUnknown = value;
        Analyze();
        HiddenValueChanged?.Invoke(value);
    }

    public void SetDependentId(int value)
    {
        if (m_FieldValue is not null)
        {
            m_FieldValue.DependentID = value;
            DependentIdChanged?.Invoke(value);
        }
    }

    public void ChangeDependentId(int id) => SetDependentId(id);

    /// <summary>Flips the lock. An answer that a player could not enter comes down to 3 when it is unlocked.</summary>
    public void ChangeLockStatus()
    {
        if (m_FieldValue is { IsLocked: true, TargetValue: > Field.MaxValue })
        {
            var creator = Game.Instance.Creator;
            creator.SetSlotValue(creator.Grid[PositionId], FieldWithTarget(Field.MaxValue));
        }

        if (Taken)
        {
            SetLockStatus(!IsFieldLocked());
        }
    }

    public void ChangeUnknownStatus()
    {
        if (Taken)
        {
            SetUnknownStatus(!IsFieldUnknown());
        }
    }

    public void ResetSlot()
    {
        ChangeDependentId(0);
        SetLockStatus(false);
        SetUnknownStatus(false);
        FieldValue = null;
    }

    private static void Analyze()
    {
        if (Game.Exists)
        {
            Game.Instance.Creator.AnalyzeArrangement();
        }
    }
}
