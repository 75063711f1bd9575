using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.Level;

/// <summary>One stage of a multi-stage level file. Unlike a level, it lists containers whose hints are all inactive.</summary>
public sealed class IterationData() : CellsData
{
    public IterationData(int id, ProgressiveArrangement arrangement)
        : this() => Record(id, arrangement.ProgressiveElements[id], _ => true);
}
