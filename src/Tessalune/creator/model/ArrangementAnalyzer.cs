using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.Utilities;

/// <summary>Tests whether a board's answer follows from its active hints by completing one forced line after another.</summary>
public static class ArrangementAnalyzer
{
    /// <summary>Works on the board's own fields: those it reaches are left at their answers, the others empty.</summary>
    public static bool SingleAnswer(Arrangement sourceArrangement)
    {
        foreach (var field in sourceArrangement.Fields.Values)
        {
            field.SetCurrentValue(0, historySkip: true);
        }

        while (!sourceArrangement.IsCompleted())
        {
            if (!FillLine(sourceArrangement))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Fills the first forced line that still has something to give; false when there is none.</summary>
    public static bool FillLine(Arrangement arrangement)
    {
        var line = arrangement.Hints.FirstOrDefault(
            hint => hint.IsActive && hint.Fields.Exists(field => !field.Success) && IsForced(hint));
        line?.Fields.ForEach(field => field.SetCurrentValue(field.TargetValue, historySkip: true));
        return line is not null;
    }

    // One open field takes the rest; several are forced when they must all be 1 or all be 3.
    private static bool IsForced(Hint hint)
    {
        var open = 0;
        var rest = 0;
        foreach (var field in hint.Fields)
        {
            if (!field.Success && !field.IsLocked && !field.IsUnknown)
            {
                open++;
                rest += field.TargetValue;
            }
        }

        return open < 2 || rest == open || rest == open * Field.MaxValue;
    }
}
