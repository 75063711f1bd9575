/*
 * Checks the solver on small puzzles written as text, where "aab=4" says that twice a plus b makes
 * 4. Parse turns such text into a Puzzle directly, so only the last test goes through Puzzle.Of
 * and real fields. Unknowns take values from 1 to 3, and GradedSolver and Ambiguity must agree on
 * whether a puzzle has one solution.
 */
namespace Varnel.Tessalune.LevelForge.Tests;

public sealed class GradedSolverTests
{
    // Each letter is an unknown, and a doubled one a linked group that crosses the line twice.
    [Theory]
    [InlineData("ab=6 bc=5 acd=6", Grade.ForcedLines, "3321")]
    [InlineData("aab=4 bc=5", Grade.ForcedLines, "123")]
    [InlineData("ab=3 bc=5", Grade.CrossingCandidates, "123")]
    [InlineData("aab=5 bc=3", Grade.CrossingCandidates, "212")]
    [InlineData("ab=4 bc=4 ac=4", Grade.Supposition, "222")]
    public void APuzzleYieldsToItsGradeAndToNoLowerOne(string lines, Grade grade, string answers)
    {
        var puzzle = Parse(lines);

        var walkthrough = GradedSolver.Solve(puzzle, Grade.Supposition);

        Assert.Equal(answers, string.Concat(walkthrough.Remaining.Select(Candidates.ValueOf)));
        Assert.Equal(grade, walkthrough.Grade);
        // Solved at its own grade and above, unsolved at each limit below.
        Assert.All(Enum.GetValues<Grade>(), limit => Assert.Equal(limit >= grade, GradedSolver.Solve(puzzle, limit).IsSolved));
        Assert.False(Ambiguity.Exists(puzzle));
    }

    /// <summary>
    /// "ab=2 bcd=6" settles a and b as 1, but c and d may be 2 and 3 or 3 and 2.
    /// </summary>
    [Theory]
    [InlineData("ab=3")]
    [InlineData("ab=4 cd=4 ac=4 bd=4")]
    [InlineData("ab=2 bcd=6")]
    public void APuzzleWithSeveralSolutionsIsNeverGuessed(string lines)
    {
        Assert.False(GradedSolver.Solve(Parse(lines), Grade.Supposition).IsSolved);
        Assert.True(Ambiguity.Exists(Parse(lines)));
    }

    [Fact]
    public void LockedValuesAreGivenHiddenOnesAreNotAndAGroupIsOneUnknown()
    {
        Field[] fields =
        [
            new(new(0, 0), 2, Group: 1),
            new(new(1, 0), 5, IsLocked: true),
            new(new(2, 0), 3, IsHidden: true),
            new(new(3, 0), 2, Group: 1),
        ];

        var puzzle = Puzzle.Of(fields, [[0, 1, 2, 3]]);

        // Fields 0 and 3 share unknown 0, which counts twice; the hidden field is unknown 1. The
        // sum is 2 + 3 + 2 = 7, without the locked 5.
        Assert.Equal(2, puzzle.Unknowns);
        Assert.Equal([(0, 2), (1, 1)], puzzle.Clues[0].Terms);
        Assert.Equal(7, puzzle.Clues[0].Sum);
    }

    /// <summary>
    /// Letters sort above digits, '=' and spaces, so the maximum is the last letter: 'd' gives 4
    /// unknowns.
    /// </summary>
    private static Puzzle Parse(string lines) => new(
        lines.Max() - 'a' + 1,
        [
            .. from line in lines.Split(' ')
               let sides = line.Split('=')
               let terms = sides[0].CountBy(letter => letter - 'a').Select(term => (term.Key, term.Value))
               select new Clue([.. terms], int.Parse(sides[1])),
        ]);
}
