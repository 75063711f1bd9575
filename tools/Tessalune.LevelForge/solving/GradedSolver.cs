/*
 * Repeats single steps until no unknown is open or no allowed reasoning gets further, and records
 * them for a Walkthrough. Solve drives the loop; Advance tries forced lines, then crossing
 * candidates, then supposition, and so starts again from the easiest after each success. Progress
 * is kept in m_Known, while m_Scratch is shared working space that each method fills afresh before
 * reading it.
 */
namespace Varnel.Tessalune.LevelForge;

/// <summary>Solves as a careful player would: always by the easiest reasoning that gets anywhere, never by guessing.</summary>
public sealed class GradedSolver
{
    private readonly Puzzle m_Puzzle;
    private readonly int[] m_Known;
    private readonly int[] m_Scratch;

    private GradedSolver(Puzzle puzzle)
    {
        m_Puzzle = puzzle;
        m_Known = Candidates.Fresh(puzzle.Unknowns);
        m_Scratch = new int[puzzle.Unknowns];
    }

    public static Walkthrough Solve(Puzzle puzzle, Grade limit)
    {
        var solver = new GradedSolver(puzzle);
        var steps = new List<Step>();
        var open = puzzle.Unknowns;
        // A null from Advance fails the pattern and ends the loop, so an unsolved puzzle still
        // yields a walkthrough.
        while (open > 0 && solver.Advance(limit) is var (grade, depth))
        {
            var stillOpen = Candidates.CountOpen(solver.m_Known);
            // Settled can be 0: a supposition may cut three candidates to two, which is progress
            // all the same.
            steps.Add(new Step(grade, depth, open - stillOpen));
            open = stillOpen;
        }

        return new Walkthrough(steps, solver.m_Known);
    }

    private (Grade, int Depth)? Advance(Grade limit)
    {
        if (FillForcedLines())
        {
            return (Grade.ForcedLines, 0);
        }

        if (limit >= Grade.CrossingCandidates && CrossCandidates() is { } rounds)
        {
            return (Grade.CrossingCandidates, rounds);
        }

        return limit >= Grade.Supposition && Suppose() is { } depth ? (Grade.Supposition, depth) : null;
    }

    /// <summary>Fills, all at once, the lines that are forced by the values written so far.</summary>
    private bool FillForcedLines()
    {
        // Partly struck sets are widened back to All, since this grade counts only written values.
        // The snapshot stays as it is during the pass, so a line filled here does not help the
        // next one.
        Span<int> written = stackalloc int[m_Known.Length];
        for (var i = 0; i < written.Length; i++)
        {
            written[i] = Candidates.IsSettled(m_Known[i]) ? m_Known[i] : Candidates.All;
        }

        var filled = false;
        foreach (var clue in m_Puzzle.Clues)
        {
            if (clue.IsSettled(written))
            {
                continue;
            }

            written.CopyTo(m_Scratch);
            // With two terms of weight 1, a sum of 6 forces 3 and 3; a sum of 4 also allows 1 and
            // 3, so that line is left.
            if (clue.Strike(written, m_Scratch) && clue.IsSettled(m_Scratch))
            {
                foreach (var (unknown, _) in clue.Terms)
                {
                    m_Known[unknown] = m_Scratch[unknown];
                }

                filled = true;
            }
        }

        return filled;
    }

    private int? CrossCandidates()
    {
        m_Known.CopyTo(m_Scratch, 0);
        var (outcome, rounds) = Striking.SettleOne(m_Puzzle, m_Scratch);
        if (outcome != Striking.Outcome.Settled)
        {
            return null;
        }

        // Without pencil marks a player keeps only what is settled, so the next step's depth starts from there.
        for (var i = 0; i < m_Known.Length; i++)
        {
            m_Known[i] = Candidates.IsSettled(m_Scratch[i]) ? m_Scratch[i] : m_Known[i];
        }

        return rounds;
    }

    /// <summary>Strikes the value whose contradiction comes soonest.</summary>
    private int? Suppose()
    {
        // Strikes in m_Known itself, so here the narrowed sets are kept, and the rounds of each
        // trial count from where plain striking ran out.
        if (Striking.Exhaust(m_Puzzle, m_Known).Outcome == Striking.Outcome.Contradiction)
        {
            return null;
        }

        (int Unknown, int Value, int Rounds)? best = null;
        for (var unknown = 0; unknown < m_Known.Length; unknown++)
        {
            for (var value = 1; value <= Candidates.Highest && !Candidates.IsSettled(m_Known[unknown]); value++)
            {
                // The strict comparison lets the first one found win a tie: lowest unknown, then
                // lowest value.
                if (RoundsToRefute(unknown, value) is { } rounds && (best is null || rounds < best.Value.Rounds))
                {
                    best = (unknown, value, rounds);
                }
            }
        }

        if (best is { } refuted)
        {
            m_Known[refuted.Unknown] &= ~Candidates.Only(refuted.Value);
        }

        return best?.Rounds;
    }

    /// <summary>
    /// Null when the value is already struck, or when striking ends without a contradiction, which
    /// proves nothing about the value.
    /// </summary>
    private int? RoundsToRefute(int unknown, int value)
    {
        if (!Candidates.Has(m_Known[unknown], value))
        {
            return null;
        }

        m_Known.CopyTo(m_Scratch, 0);
        m_Scratch[unknown] = Candidates.Only(value);
        return Striking.Exhaust(m_Puzzle, m_Scratch) is (Striking.Outcome.Contradiction, var rounds) ? rounds : null;
    }
}
