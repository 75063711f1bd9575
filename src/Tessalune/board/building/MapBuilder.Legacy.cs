using Varnel.Tessalune.Config;
using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.PlaygroundService;

// A board stored without hint cells gets hints from its fields. They live in the builder and never join the board's model.
public sealed partial class MapBuilder
{
    private static MapSettings Tuning => Settings.Instance.Map;

    /// <summary>Every line could have a hint at both ends; the tuning says at which end it does.</summary>
    private static bool IsHintedEnd(EHexDirection direction) => direction switch
    {
        EHexDirection.Left => Tuning.Hint_LeftTrue_RightFalse,
        EHexDirection.LeftUp => Tuning.Hint_LeftUpTrue_RightDownFalse,
        EHexDirection.LeftDown => Tuning.Hint_LeftDownTrue_RightUpFalse,
        _ => !IsHintedEnd(direction.OppositeDirection()),
    };

    /// <summary>A short line gives its answer away, so it is hinted only when nothing else could tell it.</summary>
    private static bool DeservesHint(List<Field> line, EHexDirection direction) =>
        line.Count > Tuning.HideHintForCount
        || (line is [var lone] && direction == Tuning.SingleFieldHintDirection
            && lone.Neighbors.Values.All(cell => cell is null));

    private void DeriveLegacyHints(Arrangement arrangement)
    {
        foreach (var cell in arrangement.Fields.Keys)
        {
            foreach (var direction in HexDirections.All)
            {
                CreateHint(arrangement, cell, direction);
            }
        }
    }

    /// <summary>Hints the line through a cell from its end in one direction, unless that is done or not wanted.</summary>
    private void CreateHint(Arrangement arrangement, ArrangementID cell, EHexDirection outward)
    {
        var position = (arrangement.Line(cell, outward).LastOrDefault()?.PositionId ?? cell).MoveTo(outward);
        var inward = outward.OppositeDirection();
        if (!IsHintedEnd(inward) || !DeservesHint([.. arrangement.Line(position, inward)], inward))
        {
            return;
        }

        var view = IsHintsContainerViewsContains(position)
            ? HintsContainerViews[position]
            : InstantiateHintsContainerView(new HintsContainer(position));
        if (!view.HintsContainerModel.ContainsHint(inward))
        {
            NewHint(arrangement, view, view.HintsContainerModel.AddNewHint(inward));
        }
    }
}
