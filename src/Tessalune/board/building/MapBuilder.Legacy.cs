using Varnel.Tessalune.Config;
using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.PlaygroundService;

// A board stored without hint cells gets hints from its fields. They live in the builder and never join the board's model.
public sealed partial class MapBuilder
{
    private static MapSettings Tuning => Settings.Instance.Map;

    /// <summary>Every line gets a hint at both ends; the tuning says which of them stays.</summary>
    private static bool IsHintedEnd(EHexDirection direction) => direction switch
    {
        EHexDirection.Left => Tuning.Hint_LeftTrue_RightFalse,
        EHexDirection.LeftUp => Tuning.Hint_LeftUpTrue_RightDownFalse,
        EHexDirection.LeftDown => Tuning.Hint_LeftDownTrue_RightUpFalse,
        _ => !IsHintedEnd(direction.OppositeDirection()),
    };

    /// <summary>A short line gives its answer away, so it is hinted only when nothing else could tell it.</summary>
    private static bool DeservesHint(Hint hint) =>
        hint.Fields.Count > Tuning.HideHintForCount
        || (hint.Fields is [var lone] && hint.Direction == Tuning.SingleFieldHintDirection
            && lone.Neighbors.Values.All(cell => cell is null));

    private void DeriveLegacyHints(Arrangement arrangement)
    {
        foreach (var cell in arrangement.Fields.Values)
        {
            foreach (var direction in HexDirections.All)
            {
                CreateHint(cell, direction);
            }
        }

        DeprecatedHintsSetup();
    }

    /// <summary>Adds a field to the hint beyond the end of its line in one direction, which is made if need be.</summary>
    private void CreateHint(Field cell, EHexDirection direction)
    {
        var end = CurrentArrangement!.Line(cell.PositionId, direction).LastOrDefault(cell);
        var position = end.PositionId.MoveTo(direction);
        var view = IsHintsContainerViewsContains(position)
            ? HintsContainerViews[position]
            : InstantiateHintsContainerView(position, null);

        var inward = direction.OppositeDirection();
        if (!view.HintsContainerModel.ContainsHint(inward))
        {
            NewHint(view, view.HintsContainerModel.AddNewHint(inward));
        }

        view.HintsView[inward].HintModel.RegisterNewField(cell);
    }

    /// <summary>Drops the hints that are not to be shown, model and all, so that no field or win waits for them.</summary>
    private void DeprecatedHintsSetup()
    {
        foreach (var container in HintsContainerViews.Values)
        {
            foreach (var view in container.GetHintsView())
            {
                var hint = view.HintModel;
                var stays = IsHintedEnd(hint.Direction) && DeservesHint(hint);
                view.ValidateField(stays);
                if (!stays)
                {
                    hint.Detach();
                    container.HintsView.Remove(hint.Direction);
                    container.HintsContainerModel.Hints[hint.Direction] = null;
                }
            }
        }
    }
}
