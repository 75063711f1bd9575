namespace Varnel.Tessalune.Model;

/// <summary>One puzzle board: its fields and hint containers by coordinate.</summary>
public class Arrangement(int id)
{
    // Fields whose distances from the centre differ by less than this leave in the same wave.
    private const float WaveTolerance = 0.2f;

    /// <summary>Every cell. Their order is that of the level file and of the reveal, and it breaks ties in searches.</summary>
    public virtual Dictionary<ArrangementID, MapObject> Elements { get; set; } = [];

    /// <summary>Names the level in the player's progress.</summary>
    public int ID { get; } = id;

    public string Title { get; private set; } = "";

    public string Description { get; private set; } = "";

    /// <summary>The field nearest the centre, as found by the last Init; null on a board without fields.</summary>
    public Field? ClosestElement { get; protected set; }

    /// <summary>The board came without hint containers, so its builder derives the hints.</summary>
    public bool IsDeprecated { get; set; }

    public bool IsProgressive { get; set; }

    /// <summary>A new dictionary on every read.</summary>
    public Dictionary<ArrangementID, Field> Fields => CellsOf<Field>(Elements);

    /// <summary>A new dictionary on every read.</summary>
    public Dictionary<ArrangementID, HintsContainer> HintsContainers => CellsOf<HintsContainer>(Elements);

    /// <summary>The hints of all containers, in order.</summary>
    public IEnumerable<Hint> Hints => Elements.Values.OfType<HintsContainer>().SelectMany(container => container.ExistingHints);

    public virtual void Init(Dictionary<ArrangementID, MapObject> elements, string title, string description)
    {
        Elements = elements;
        Title = title;
        Description = description;
        ClosestElement = FindClosestElement();
    }

    public MapObject? GetMapObject(ArrangementID posId) => Elements.GetValueOrDefault(posId);

    public bool ContainsKey(ArrangementID coord) => Elements.ContainsKey(coord);

    /// <summary>Adds a cell; an occupied coordinate keeps what it has.</summary>
    public virtual void AddNewElement(ArrangementID coord, MapObject element) => Elements.TryAdd(coord, element);

    public void UpdateTitle(string title) => Title = title;

    public void UpdateDescription(string description) => Description = description;

    /// <summary>Every hint's line, active or not, is filled, free of pencil marks and gives its sum.</summary>
    public bool IsCompleted() => Hints.All(hint => hint.IsSolved);

    /// <summary>Fills the <see cref="MapObject.Neighbors"/> of every cell.</summary>
    public void LinkNeighbors()
    {
        foreach (var (position, cell) in Elements)
        {
            foreach (var direction in HexDirections.All)
            {
                cell.Neighbors[direction] = GetMapObject(position.MoveTo(direction));
            }
        }
    }

    /// <summary>The unbroken run of fields that starts one step from <paramref name="from"/>.</summary>
    public IEnumerable<Field> Line(ArrangementID from, EHexDirection direction)
    {
        for (var at = from.MoveTo(direction); GetMapObject(at) is Field field; at = at.MoveTo(direction))
        {
            yield return field;
        }
    }

    /// <summary>The field nearest the mean of all fields; the first of equally near ones.</summary>
    public Field? FindClosestElement()
    {
        var fields = Fields;
        var mean = fields.Keys.Aggregate(Vector3.Zero, (sum, position) => sum + position.ToLocalPosition()) / fields.Count;
        return fields.Values.MinBy(field => Vector3.Distance(field.PositionId.ToLocalPosition(), mean));
    }

    /// <summary>
    /// The next wave of fields to leave, outermost first: each field of <paramref name="source"/> that is about as far from
    /// the centre as the farthest before it, or farther. Never empty while the source is not.
    /// </summary>
    public List<Field> FindFarestElements(Dictionary<Field, bool> source, List<Field> result)
    {
        result.Clear();
        var centre = ClosestElement?.PositionId ?? default;
        var farthest = 0f;
        foreach (var field in source.Keys)
        {
            var distance = field.PositionId.Distance(centre);
            if (MathF.Abs(farthest - distance) < WaveTolerance)
            {
                result.Add(field);
            }
            else if (distance > farthest)
            {
                result.Add(field);
                farthest = distance;
            }
        }

        return result;
    }

    protected static Dictionary<ArrangementID, T> CellsOf<T>(Dictionary<ArrangementID, MapObject> elements)
        where T : MapObject =>
        elements.Where(entry => entry.Value is T).ToDictionary(entry => entry.Key, entry => (T)entry.Value);
}
