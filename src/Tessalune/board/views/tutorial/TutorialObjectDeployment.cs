using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.View;

/// <summary>
/// Places a tutorial cell. In portrait the line slants instead of standing upright, so that its equation still reads across.
/// </summary>
public sealed class TutorialObjectDeployment : MapObjectDeployment
{
    protected override ArrangementID Cell => IsPortrait
        ? base.Cell with { Y = (int)Playground.CurrentArrangement!.Fields.Keys.Average(id => id.X + id.Y - base.Cell.X) }
        : base.Cell;
}
