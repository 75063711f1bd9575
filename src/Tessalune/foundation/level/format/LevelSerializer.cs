/*
 * Converts boards to and from JSON through data records. Writing copies a board into a record for
 * RecordJson; reading rebuilds the cells with ToElements and passes them to Init. Both readers set
 * obj to null first and assign a board only once its cells are rebuilt.
 */
using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.Level;

/// <summary>The JSON level file. It holds what a designer decides; sums, lines and links are derived later.</summary>
public sealed class LevelSerializer : ISerializer
{
    public string SerializeLevel(Arrangement arrangement) => RecordJson.Write(new LevelData(arrangement.ID, arrangement));

    public string SerializeProgressiveLevel(ProgressiveArrangement arrangement) =>
        RecordJson.Write(new ProgressiveLevelData(arrangement.ID, arrangement));

    public void DeserializeLevel(out Arrangement? obj, string json)
    {
        obj = null;
        if (RecordJson.Read<LevelData>(json) is { } data && data.ToElements() is { } elements)
        {
            obj = new Arrangement(data.ID) { IsProgressive = data.IsProgressive };
            obj.Init(elements, data.Title, data.Description);
        }
    }

    public void DeserializeProgressiveLevel(out ProgressiveArrangement? obj, string json)
    {
        obj = null;
        if (RecordJson.Read<ProgressiveLevelData>(json) is not { } data)
        {
            return;
        }

        // Null stages and stages without sound elements drop out here, so 2 left of 3 rejects the
        // whole file instead of shifting later stages to lower indexes.
        var stages = data.Iterations.Select(stage => stage?.ToElements()).OfType<Dictionary<ArrangementID, MapObject>>().ToList();
        if (stages.Count == data.Iterations.Count)
        {
            obj = new ProgressiveArrangement(data.ID) { IsProgressive = data.IsProgressive };
            obj.Init(stages, data.Title, data.Description);
        }
    }
}
