namespace Varnel.Tessalune.Model;

/// <summary>A board of several stages under one id and title. Whatever a board can do acts on the current stage.</summary>
public sealed class ProgressiveArrangement(int arrangementId) : Arrangement(arrangementId)
{
    /// <summary>The cells of each stage.</summary>
    public List<Dictionary<ArrangementID, MapObject>> ProgressiveElements { get; private set; } = [];

    public int Iterations => ProgressiveElements.Count;

    public int CurrentIteration { get; private set; }

    /// <summary>The current stage. A board with no stages, which a file can describe, is simply empty.</summary>
    public override Dictionary<ArrangementID, MapObject> Elements
    {
        get => Iterations == 0 ? [] : ProgressiveElements[CurrentIteration];
        set => ProgressiveElements[CurrentIteration] = value;
    }

    public List<Dictionary<ArrangementID, Field>> ProgressiveFields => ProgressiveElements.ConvertAll(CellsOf<Field>);

    public List<Dictionary<ArrangementID, HintsContainer>> ProgressiveHintsContainers =>
        ProgressiveElements.ConvertAll(CellsOf<HintsContainer>);

    /// <summary>Takes all stages and starts at the first.</summary>
    public void Init(List<Dictionary<ArrangementID, MapObject>> elements, string title, string description)
    {
        ProgressiveElements = elements;
        CurrentIteration = 0;
        UpdateTitle(title);
        UpdateDescription(description);
        ClosestElement = FindClosestElement();
    }

    /// <summary>Replaces the first stage, which must exist, and starts there.</summary>
    public override void Init(Dictionary<ArrangementID, MapObject> elements, string title, string description)
    {
        CurrentIteration = 0;
        base.Init(elements, title, description);
    }

    public void SetArrangementIteration(int targetIteration) => CurrentIteration = targetIteration;

    public Dictionary<ArrangementID, Field> GetFields(int iteration) => CellsOf<Field>(ProgressiveElements[iteration]);

    public Dictionary<ArrangementID, HintsContainer> GetHintsContainers(int iteration) =>
        CellsOf<HintsContainer>(ProgressiveElements[iteration]);

    public Dictionary<ArrangementID, HintsContainer> GetCurrentHintsContainers() => HintsContainers;

    public bool ContainsField(ArrangementID coord) => GetMapObject(coord) is Field;

    /// <summary>Puts a cell into the current stage, replacing whatever was there.</summary>
    public override void AddNewElement(ArrangementID coord, MapObject element)
    {
        Elements[coord] = element;
        element.Iteration = CurrentIteration;
    }

    /// <summary>Empties a coordinate of the current stage, whether it holds <paramref name="element"/> or another cell.</summary>
    public void RemoveElement(ArrangementID coord, MapObject? element = null) => Elements.Remove(coord);

    public void UpdateElement(ArrangementID coord, MapObject element) => AddNewElement(coord, element);
}
