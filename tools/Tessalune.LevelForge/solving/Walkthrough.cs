namespace Varnel.Tessalune.LevelForge;

/// <summary>The steps by which a puzzle was solved, or got as far as it did.</summary>
public sealed record Walkthrough(IReadOnlyList<Step> Steps, int[] Remaining)
{
    public int Open => Candidates.CountOpen(Remaining);

    public bool IsSolved => Open == 0;

    public Grade Grade => Steps.Select(step => step.Grade).DefaultIfEmpty(Grade.ForcedLines).Max();

    public int Count(Grade grade) => Steps.Count(step => step.Grade == grade);
}
