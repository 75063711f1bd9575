namespace Varnel.Tessalune.Model;

/// <summary>The cell just beyond the end of one or more lines, holding a hint for each.</summary>
public sealed class HintsContainer : MapObject
{
    public HintsContainer(ArrangementID posId) => PositionId = posId;

    /// <summary>An entry for every direction, null where there is no hint.</summary>
    public Dictionary<EHexDirection, Hint?> Hints { get; } = HexDirections.NewTable<Hint>();

    /// <summary>The hints that exist, in the order of <see cref="Hints"/>.</summary>
    public IEnumerable<Hint> ExistingHints => Hints.Values.OfType<Hint>();

    public bool IsCompleted => ExistingHints.All(hint => hint.Success);

    /// <summary>Makes the hint of a direction, replacing any that was there.</summary>
    public Hint AddNewHint(EHexDirection direction) => Hints[direction] = new Hint(direction);

    public bool ContainsHint(EHexDirection direction) => Hints.GetValueOrDefault(direction) is not null;
}
