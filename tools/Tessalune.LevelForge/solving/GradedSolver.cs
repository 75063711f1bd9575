namespace Varnel.Tessalune.LevelForge;

/// <summary>Solves as a careful player would: always by the easiest reasoning that gets anywhere, never by guessing.</summary>
public sealed class GradedSolver
{
    private readonly Puzzle _puzzle;
    private readonly int[] _known;
    private readonly int[] _scratch;

    private GradedSolver(Puzzle puzzle)
    {
        _puzzle = puzzle;
        _known = Candidates.Fresh(puzzle.Unknowns);
        _scratch = new int[puzzle.Unknowns];
    }

    public static Walkthrough Solve(Puzzle puzzle, Grade limit)
    {
        var solver = new GradedSolver(puzzle);
        var steps = new List<Step>();
        var open = puzzle.Unknowns;
        while (open > 0 && solver.Advance(limit) is var (grade, depth))
        {
            var stillOpen = Candidates.CountOpen(solver._known);
            steps.Add(new Step(grade, depth, open - stillOpen));
            open = stillOpen;
        }

        return new Walkthrough(steps, solver._known);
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
        Span<int> written = stackalloc int[_known.Length];
        for (var i = 0; i < written.Length; i++)
        {
            written[i] = Candidates.IsSettled(_known[i]) ? _known[i] : Candidates.All;
        }

        var filled = false;
        foreach (var clue in _puzzle.Clues)
        {
            if (clue.IsSettled(written))
            {
                continue;
            }

            written.CopyTo(_scratch);
            if (clue.Strike(written, _scratch) && clue.IsSettled(_scratch))
            {
                foreach (var (unknown, _) in clue.Terms)
                {
                    _known[unknown] = _scratch[unknown];
                }

                filled = true;
            }
        }

        return filled;
    }

    private int? CrossCandidates()
    {
        _known.CopyTo(_scratch, 0);
        var (outcome, rounds) = Striking.SettleOne(_puzzle, _scratch);
        if (outcome != Striking.Outcome.Settled)
        {
            return null;
        }

        // Without pencil marks a player keeps only what is settled, so the next step's depth starts from there.
        for (var i = 0; i < _known.Length; i++)
        {
            _known[i] = Candidates.IsSettled(_scratch[i]) ? _scratch[i] : _known[i];
        }

        return rounds;
    }

    /// <summary>Strikes the value whose contradiction comes soonest.</summary>
    private int? Suppose()
    {
        if (Striking.Exhaust(_puzzle, _known).Outcome == Striking.Outcome.Contradiction)
        {
            return null;
        }

        (int Unknown, int Value, int Rounds)? best = null;
        for (var unknown = 0; unknown < _known.Length; unknown++)
        {
            for (var value = 1; value <= Candidates.Highest && !Candidates.IsSettled(_known[unknown]); value++)
            {
                if (RoundsToRefute(unknown, value) is { } rounds && (best is null || rounds < best.Value.Rounds))
                {
                    best = (unknown, value, rounds);
                }
            }
        }

        if (best is { } refuted)
        {
            _known[refuted.Unknown] &= ~Candidates.Only(refuted.Value);
        }

        return best?.Rounds;
    }

    private int? RoundsToRefute(int unknown, int value)
    {
        if (!Candidates.Has(_known[unknown], value))
        {
            return null;
        }

        _known.CopyTo(_scratch, 0);
        _scratch[unknown] = Candidates.Only(value);
        return Striking.Exhaust(_puzzle, _scratch) is (Striking.Outcome.Contradiction, var rounds) ? rounds : null;
    }
}
