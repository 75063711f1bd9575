using System.Text.Json.Serialization;
using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.Level;

/// <summary>The keys with which both a level and a stage begin: an id and the cells.</summary>
public abstract class CellsData
{
    /// <summary>
    /// Boards lie on the creator's grid, 25 cells across. Far beyond it a cell's place in the plane loses its precision,
    /// and near the ends of the numbers a step to a neighbour wraps around to the other end.
    /// </summary>
    private const int MaxCoordinate = 1 << 16;

    [JsonPropertyOrder(-1)]
    public int ID { get; set; }

    [JsonPropertyOrder(-1)]
    public List<FieldData> Fields { get; set => field = value ?? []; } = [];

    [JsonPropertyOrder(-1)]
    public List<HintsContainerData> HintsContainers { get; set => field = value ?? []; } = [];

    /// <summary>The fields, then the containers; null when a record is unsound or a coordinate is used twice.</summary>
    internal Dictionary<ArrangementID, MapObject>? ToElements()
    {
        IEnumerable<MapObject?> cells =
            [.. Fields.Select(data => data?.ToField()), .. HintsContainers.Select(data => data?.ToContainer())];
        Dictionary<ArrangementID, MapObject> elements = [];
        foreach (var cell in cells)
        {
            if (cell is null || !elements.TryAdd(cell.PositionId, cell))
            {
                return null;
            }
        }

        return elements;
    }

    internal static bool IsNearGrid(int x, int y) => Math.Abs((long)x) <= MaxCoordinate && Math.Abs((long)y) <= MaxCoordinate;

    /// <summary>Records all fields, and the containers that hold a hint which <paramref name="counts"/>.</summary>
    private protected void Record(int id, Dictionary<ArrangementID, MapObject> elements, Func<Hint, bool> counts)
    {
        ID = id;
        foreach (var (position, cell) in elements)
        {
            if (cell is Field field)
            {
                Fields.Add(new FieldData(position, field));
            }
            else if (cell is HintsContainer container && container.ExistingHints.Any(counts))
            {
                HintsContainers.Add(new HintsContainerData(position, container));
            }
        }
    }
}
