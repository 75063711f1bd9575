using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.MapCreator;

/// <summary>Finds every hint that a board's fields allow: one at each end of every straight run.</summary>
internal static class HintDerivation
{
    /// <summary>New containers whose hints have their lines registered. The board itself is not changed.</summary>
    public static Dictionary<ArrangementID, HintsContainer> Derive(Arrangement board)
    {
        Dictionary<ArrangementID, HintsContainer> containers = [];
        foreach (var (position, field) in board.Fields)
        {
            foreach (var direction in HexDirections.All)
            {
                var last = board.Line(position, direction).LastOrDefault(field);
                var end = last.PositionId.MoveTo(direction);
                if (!containers.TryGetValue(end, out var container))
                {
                    containers[end] = container = new HintsContainer(end);
                }

                var inward = direction.OppositeDirection();
                var hint = container.Hints[inward] ?? container.AddNewHint(inward);
                hint.RegisterNewField(field);
            }
        }

        return containers;
    }
}
