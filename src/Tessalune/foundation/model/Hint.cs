namespace Varnel.Tessalune.Model;

/// <summary>The sum that one straight line of fields must reach. Its <see cref="HintsContainer"/> has the position.</summary>
public sealed class Hint(EHexDirection direction) : MapObject
{
    public event Action<bool>? SuccessChanged;
    public event Action<int>? SumChanged;
    public event Action<bool>? ActiveChanged;
    public event Action<ECompleteStatus>? CompleteStatusUpdated;
    public event Action? Pressed;

    /// <summary>From the container into the line.</summary>
    public EHexDirection Direction { get; } = direction;

    /// <summary>The line, in the order of registration.</summary>
    public List<Field> Fields { get; } = [];

    /// <summary>The sums that the line's pencil marks can give; empty while it has none.</summary>
    public List<int> PossibleSums { get; } = [];

    public int TargetSum { get; private set; }

    /// <summary>The hint belongs to the puzzle.</summary>
    public bool IsActive
    {
        get;
        set
        {
            field = value;
            ActiveChanged?.Invoke(value);
        }
    } = true;

    public int CurrentSum
    {
        get;
        set
        {
            field = value;
            SumChanged?.Invoke(value);
        }
    }

    public bool ContainsUncertainValue
    {
        get;
        set
        {
            field = value;
            SumChanged?.Invoke(CurrentSum);
        }
    }

    /// <summary>No field of the line is empty, and its values, or some reading of its pencil marks, give the sum.</summary>
    public bool Success
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                SuccessChanged?.Invoke(value);
            }
        }
    }

    public ECompleteStatus CompletedStatus
    {
        get;
        set
        {
            field = value;
            CompleteStatusUpdated?.Invoke(value);
        }
    }

    /// <summary>The line is finished for good: unlike <see cref="Success"/>, pencil marks do not count.</summary>
    public bool IsSolved => CurrentSum == TargetSum && Fields.TrueForAll(cell => cell.CurrentValue != 0 && !cell.IsUncertain);

    /// <summary>Adds a field to the line, once. Nothing is computed until a change or <see cref="Recalculate"/>.</summary>
    public void RegisterNewField(Field field)
    {
        if (ContainsField(field))
        {
            return;
        }

        TargetSum += field.TargetValue;
        field.ValueChanged += OnFieldValueChanged;
        field.UncertainValueSet += OnUncertainValueSet;
        Fields.Add(field);
    }

    /// <summary>Stops listening to the line, so that fields which outlive the hint do not keep it working.</summary>
    public void Detach()
    {
        foreach (var field in Fields)
        {
            field.ValueChanged -= OnFieldValueChanged;
            field.UncertainValueSet -= OnUncertainValueSet;
        }
    }

    public bool ContainsField(Field? field) => field is not null && Fields.Exists(other => other.PositionId == field.PositionId);

    public bool PossibleSumsContainsTargetValue() => ContainsUncertainValue && PossibleSums.Contains(TargetSum);

    public void PressHint() => Pressed?.Invoke();

    public void OnFieldValueChanged(int value) => Recalculate();

    public void OnUncertainValueSet(UncertainValue? val) => Recalculate();

    /// <summary>Brings the sums and <see cref="Success"/> up to date with the fields.</summary>
    public void Recalculate()
    {
        var sum = 0;
        var hasMark = false;
        var hasEmpty = false;
        foreach (var field in Fields)
        {
            sum += field.CurrentValue;
            hasMark |= field.IsUncertain;
            hasEmpty |= !field.IsUncertain && field.CurrentValue == 0;
        }

        CurrentSum = sum;
        PossibleSums.Clear();
        if (hasMark)
        {
            PossibleSums.AddRange(ReachableSums());
        }

        ContainsUncertainValue = hasMark;
        Success = !hasEmpty && (hasMark ? PossibleSumsContainsTargetValue() : sum == TargetSum);
    }

    // A set, because a list would double with every mark of a long line.
    private HashSet<int> ReachableSums()
    {
        HashSet<int> sums = [0];
        foreach (var field in Fields)
        {
            HashSet<int> next = [];
            foreach (var sum in sums)
            {
                next.Add(sum + (field.UncertainValue?.MinValue ?? field.CurrentValue));
                next.Add(sum + (field.UncertainValue?.MaxValue ?? field.CurrentValue));
            }

            sums = next;
        }

        return sums;
    }
}
