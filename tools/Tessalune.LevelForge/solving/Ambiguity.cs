/*
 * Strikes first and branches only where striking stalls: CountToTwo copies the candidates,
 * supposes each value left to the first open unknown and adds up what the copies yield.
 */
namespace Varnel.Tessalune.LevelForge;

/// <summary>Finds out by trial whether a puzzle has more than one solution.</summary>
public static class Ambiguity
{
    public static bool Exists(Puzzle puzzle) => CountToTwo(puzzle, Candidates.Fresh(puzzle.Unknowns)) > 1;

    private static int CountToTwo(Puzzle puzzle, int[] candidates)
    {
        if (Striking.Exhaust(puzzle, candidates).Outcome == Striking.Outcome.Contradiction)
        {
            return 0;
        }

        var open = Array.FindIndex(candidates, each => !Candidates.IsSettled(each));
        if (open < 0)
        {
            return 1;
        }

        var count = 0;
        // Stops once two are found, though one branch may carry the sum past two, as in 1 + 2 = 3.
        for (var value = 1; value <= Candidates.Highest && count < 2; value++)
        {
            if (Candidates.Has(candidates[open], value))
            {
                int[] trial = [.. candidates];
                trial[open] = Candidates.Only(value);
                count += CountToTwo(puzzle, trial);
            }
        }

        return count;
    }
}
