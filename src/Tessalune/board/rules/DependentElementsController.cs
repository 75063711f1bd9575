using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.PlaygroundService;

/// <summary>
/// Keeps the linked groups, whose fields change together. In a mixed group, one whose answers differ,
/// the fields keep the distances of their answers, going round within 1 to 3.
/// </summary>
public sealed class DependentElementsController : Component
{
    public Dictionary<int, List<Field>> Groups { get; } = [];

    /// <summary>For each group, whether it is mixed.</summary>
    public Dictionary<int, bool> GroupsIsAsync { get; } = [];

    /// <summary>There is nothing to prepare: the builder registers the groups field by field.</summary>
    public void Init()
    {
    }

    public void RegisterField(int dependentId, Field field)
    {
        Groups.TryAdd(dependentId, []);
        var group = Groups[dependentId];
        if (!group.Contains(field))
        {
            group.Add(field);
            GroupsIsAsync[dependentId] = group.Exists(other => other.TargetValue != field.TargetValue);
        }
    }

    public void Clear()
    {
        Groups.Clear();
        GroupsIsAsync.Clear();
    }

    /// <summary>Sets the start values: a uniform group is empty, a mixed one has its smallest answer at 1.</summary>
    public void ValidateDependentElements()
    {
        foreach (var (id, group) in Groups)
        {
            var smallest = group.MinBy(field => field.TargetValue)!;
            var value = GroupsIsAsync[id] ? 1 : 0;
            group.ForEach(field => field.SetCurrentValue(ValueFor(field, smallest, value), historySkip: true));
        }
    }

    public void SetGroupValue(Field targetField, int targetValue, bool historySkip)
    {
        if (!Groups.TryGetValue(targetField.DependentID, out var group))
        {
            Log.Warning($"Not defined id [{targetField.DependentID}] in DependentElementsController");
            return;
        }

        if (targetField.IsUncertain)
        {
            group.ForEach(field => field.UncertainValue = null);
        }

        // Only the first field leaves an undo record, so one step takes the whole change back.
        foreach (var field in group)
        {
            field.SetCurrentValue(ValueFor(field, targetField, targetValue), historySkip || field != group[0]);
        }
    }

    /// <summary>A tap on a linked field. A mixed group's cycle passes over the empty state.</summary>
    public void IncrementGroup(Field targetField)
    {
        var lowest = GroupsIsAsync.GetValueOrDefault(targetField.DependentID) ? 1 : 0;
        var next = Math.Max((targetField.CurrentValue + 1) % (Field.MaxValue + 1), lowest);
        SetGroupValue(targetField, targetField.UncertainValue?.MinValue ?? next, historySkip: false);
    }

    /// <summary>Spreads a field's pencil mark over the rest of its group.</summary>
    public void ValidateUncertainDependentGroup(Field field, UncertainValue uncertainValue)
    {
        foreach (var member in Groups.GetValueOrDefault(field.DependentID, []).Where(member => member != field))
        {
            member.UncertainValue = member.TargetValue == field.TargetValue
                ? uncertainValue
                : new(ValueFor(member, field, uncertainValue.MinValue), ValueFor(member, field, uncertainValue.MaxValue));
        }
    }

    /// <summary>What a member holds while <paramref name="leader"/> holds <paramref name="value"/>.</summary>
    private static int ValueFor(Field member, Field leader, int value)
    {
        // Whole turns are added so that the steps are never negative, whatever answers a level file holds.
        var steps = (member.TargetValue % Field.MaxValue) - (leader.TargetValue % Field.MaxValue) + (2 * Field.MaxValue);
        return value == 0 ? 0 : ((value - 1 + steps) % Field.MaxValue) + 1;
    }
}
