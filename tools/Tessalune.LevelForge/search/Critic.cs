namespace Varnel.Tessalune.LevelForge;

/// <summary>Holds drafts against what their outline asks for. The taste of the whole campaign is in these weights.</summary>
public sealed class Critic(Outline outline, Seating seating)
{
    private const int PercentOfTwos = 30;
    private const int PercentOpenAtOnce = 25;

    private readonly int[] m_Groups = [.. outline.Fields.Select(field => field.Group).Where(group => group != 0).Distinct()];

    /// <summary>Judges a draft, or gives null as soon as it is sure to cost more than <paramref name="limit"/>.</summary>
    public Verdict? Judge(Draft draft, int limit)
    {
        var coverage = draft.Coverage();
        var verdict = JudgeCoverage(draft, coverage) + JudgeAnswers(draft) + new Verdict(0, seating.Untidiness(draft.Hints));
        if (verdict.Cost > limit)
        {
            return null;
        }

        var puzzle = draft.ToPuzzle();
        var walkthrough = GradedSolver.Solve(puzzle, outline.Grade);
        verdict += JudgeReasoning(walkthrough, puzzle.Unknowns);
        if (walkthrough.IsSolved && verdict.Cost <= limit)
        {
            verdict += new Verdict(Math.Max(0, SpareHints(draft, puzzle, coverage) - outline.Spare) + IdleGroups(draft), 0);
        }

        return verdict.Cost <= limit ? verdict : null;
    }

    /// <summary>A hidden field must carry something from one line to another, and a locked one should.</summary>
    private static Verdict JudgeCoverage(Draft draft, int[] coverage)
    {
        var (faults, blemishes) = (0, 0);
        for (var i = 0; i < coverage.Length; i++)
        {
            faults += Math.Max(0, (draft.Fields[i].IsHidden ? 2 : 1) - coverage[i]);
            blemishes += coverage[i] > 1 ? 0 : draft.Fields[i].IsLocked ? 6 : 1;
        }

        return new Verdict(faults, blemishes);
    }

    /// <summary>Left alone, a search fills boards with runs of 1s or of 3s, which solve themselves.</summary>
    private static Verdict JudgeAnswers(Draft draft)
    {
        Span<int> counts = stackalloc int[Candidates.Highest + 1];
        foreach (var field in draft.Fields)
        {
            counts[field.IsLocked ? 0 : field.Answer]++;
        }

        var wantedTwos = ((draft.Fields.Length - counts[0]) * PercentOfTwos + 50) / 100;
        var lopsided = Math.Max(0, Math.Abs(counts[1] - counts[3]) - 1);
        return new Verdict(0, 10 * Math.Abs(counts[2] - wantedTwos) + 3 * lopsided);
    }

    private Verdict JudgeReasoning(Walkthrough walkthrough, int unknowns)
    {
        var steps = walkthrough.Steps;
        var faults = walkthrough.IsSolved ? 0 : 2 + walkthrough.Open / 2;
        faults += steps.Sum(step => Math.Max(0, step.Depth - outline.Depth));
        var blemishes = 0;
        if (outline.Grade > Grade.ForcedLines)
        {
            faults += Math.Abs(walkthrough.Count(outline.Grade) - outline.Stalls);
            blemishes += steps.Any(step => step.Grade == outline.Grade && step.Depth >= outline.Depth) ? 0 : 16;
        }

        // A good level offers an easy way in, but not much of one, and then unravels a little at a time.
        var opening = steps is [{ Grade: Grade.ForcedLines } first, ..] ? first.Settled : 0;
        blemishes += opening == 0 ? 20 : 4 * Math.Max(0, opening - Math.Max(2, unknowns * PercentOpenAtOnce / 100));
        return new Verdict(faults, blemishes + 2 * steps.Sum(step => Math.Max(0, step.Settled - 3)));
    }

    private int SpareHints(Draft draft, Puzzle puzzle, int[] coverage) =>
        Enumerable.Range(0, draft.Hints.Length).Count(hint =>
            draft.Hints[hint].Line.All(field => coverage[field] > 1) && IsSolvable(puzzle.Without(hint)));

    // Trying for a second solution first is far cheaper than running out of suppositions.
    private bool IsSolvable(Puzzle puzzle) =>
        (outline.Grade < Grade.Supposition || !Ambiguity.Exists(puzzle)) && GradedSolver.Solve(puzzle, outline.Grade).IsSolved;

    private int IdleGroups(Draft draft) => m_Groups.Count(group => !Ambiguity.Exists(draft.WithoutLinks(group).ToPuzzle()));
}
