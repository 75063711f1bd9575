namespace Varnel.Tessalune.LevelForge;

/// <summary>Strikes candidates in rounds. In one round every line acts on what was known when the round began.</summary>
public static class Striking
{
    public enum Outcome
    {
        Stuck,
        Settled,
        Contradiction,
    }

    /// <summary>Strikes until nothing more can be struck.</summary>
    public static (Outcome Outcome, int Rounds) Exhaust(Puzzle puzzle, Span<int> candidates) => Run(puzzle, candidates, 0);

    /// <summary>Strikes until one more unknown is settled, if that ever happens.</summary>
    public static (Outcome Outcome, int Rounds) SettleOne(Puzzle puzzle, Span<int> candidates) =>
        Run(puzzle, candidates, Candidates.CountOpen(candidates));

    private static (Outcome, int) Run(Puzzle puzzle, Span<int> candidates, int stopBelowOpen)
    {
        Span<int> before = stackalloc int[candidates.Length];
        Span<int> earlier = stackalloc int[candidates.Length];
        for (var round = 1; ; round++)
        {
            before.CopyTo(earlier);
            candidates.CopyTo(before);
            foreach (var clue in puzzle.Clues)
            {
                if (clue.Differs(earlier, before) && !clue.Strike(before, candidates))
                {
                    return (Outcome.Contradiction, round);
                }
            }

            if (candidates.Contains(0))
            {
                return (Outcome.Contradiction, round);
            }

            if (candidates.SequenceEqual(before))
            {
                return (Outcome.Stuck, round);
            }

            if (Candidates.CountOpen(candidates) < stopBelowOpen)
            {
                return (Outcome.Settled, round);
            }
        }
    }
}
