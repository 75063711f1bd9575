namespace Varnel.Tessalune.Model;

/// <summary>A number cell, which the player fills with 1, 2 or 3.</summary>
public sealed class Field : MapObject
{
    /// <summary>The largest value a player can enter. Only locked fields hold more.</summary>
    public const int MaxValue = (int)EFieldValue.Three;

    /// <summary>The most pips a tile shows: the largest answer of a locked field, and of any field in a level file.</summary>
    public const int MaxAnswer = 7;

    private readonly Dictionary<EHexDirection, bool> m_FieldCompletedDirections = [];

    public Field(ArrangementID posId, bool isLocked, bool isUnknown, int dependentID, int targetValue)
    {
        PositionId = posId;
        IsLocked = isLocked;
        IsUnknown = isUnknown;
        DependentID = dependentID;
        TargetValue = targetValue;
    }

    public event Action? PressedDown;
    public event Action? Pressed;
    public event Action? PressedUp;
    public event Action<bool>? SelectedValueChanged;
    public event Action<float>? FlashingValueChanged;
    public event Action<ECompleteStatus>? FieldStatusUpdated;
    public event Action<int>? ValueChanged;
    public event Action<UncertainValue?>? UncertainValueSet;

    /// <summary>Raised before a change that can be undone, while the old value is still in place.</summary>
    public event Action<Field>? FieldHasBeenUpdated;

    /// <summary>The answer, from 0 to <see cref="MaxAnswer"/>.</summary>
    public int TargetValue { get; set; }

    /// <summary>A given field: its value is shown and cannot be changed.</summary>
    public bool IsLocked { get; set; }

    /// <summary>A hidden field: its value counts, but is not shown and cannot be changed.</summary>
    public bool IsUnknown { get; set; }

    /// <summary>The group of linked fields that change together; 0 for none.</summary>
    public int DependentID { get; set; }

    public List<Field> DependentObjects { get; } = [];

    /// <summary>The player's value; 0 is empty.</summary>
    public int CurrentValue
    {
        get;
        set
        {
            field = value;
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>The pencil mark. Replacing or clearing a mark empties the field first, with no undo record.</summary>
    public UncertainValue? UncertainValue
    {
        get;
        set
        {
            if (field is not null)
            {
                SetCurrentValue(0, historySkip: true);
            }

            field = value;
            UncertainValueSet?.Invoke(value);
        }
    }

    public bool IsSelected
    {
        get;
        set
        {
            field = value;
            SelectedValueChanged?.Invoke(value);
        }
    }

    public float FlashingValue
    {
        get;
        set
        {
            field = value;
            FlashingValueChanged?.Invoke(value);
        }
    } = 1;

    public ECompleteStatus CompletedStatus
    {
        get;
        set
        {
            field = value;
            FieldStatusUpdated?.Invoke(value);
        }
    }

    public bool Success => TargetValue == CurrentValue;

    public bool IsUncertain => UncertainValue is not null;

    /// <summary>Changes the value in play. Callers check the range and the lock.</summary>
    public void SetCurrentValue(int value, bool historySkip = false)
    {
        if (!historySkip)
        {
            FieldHasBeenUpdated?.Invoke(this);
        }

        CurrentValue = value;
    }

    public void SetForceUpdatedStatus(ECompleteStatus status) => CompletedStatus = status;

    /// <summary>Notes that a hinted line runs through the field.</summary>
    public void RegisterHint(EHexDirection direction) => m_FieldCompletedDirections.TryAdd(direction, false);

    public void SetFieldCompleted(EHexDirection sourceDirection, bool value)
    {
        m_FieldCompletedDirections[sourceDirection] = value;
        CompletedStatus = CalculateFieldStatus(
            m_FieldCompletedDirections.ContainsValue(false), m_FieldCompletedDirections.ContainsValue(true));
    }

    public ECompleteStatus CalculateFieldStatus(bool belongToNotCompletedLine, bool belongToCompletedLine) =>
        (belongToNotCompletedLine, belongToCompletedLine) switch
        {
            (true, true) => ECompleteStatus.PartlyCompleted,
            (false, true) => ECompleteStatus.Completed,
            _ => ECompleteStatus.Base,
        };

    /// <summary>A new, unplayed field with this one's answer, flags and group.</summary>
    public Field CopyAt(ArrangementID posId) => new(posId, IsLocked, IsUnknown, DependentID, TargetValue);

    public void FieldPressDown() => PressedDown?.Invoke();

    public void FieldPress() => Pressed?.Invoke();

    public void FieldPressUp() => PressedUp?.Invoke();
}
