using System.Text.Json.Serialization;
using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.Level;

/// <summary>A multi-stage level file: the current stage as a plain level, then every stage.</summary>
public sealed class ProgressiveLevelData : LevelData
{
    public ProgressiveLevelData()
    {
    }

    public ProgressiveLevelData(int id, ProgressiveArrangement arrangement)
        : base(id, arrangement)
    {
        IsProgressive = true;
        Iterations = [.. Enumerable.Range(0, arrangement.Iterations).Select(stage => new IterationData(stage, arrangement))];
    }

    [JsonPropertyOrder(1)]
    public List<IterationData> Iterations { get; set => field = value ?? []; } = [];
}
