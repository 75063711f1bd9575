/*
 * Runs each committed level through checks of its solution, its layout and its special fields, one
 * test case per level name. Solutions are checked twice, by GradedSolver and by the brute force of
 * Exhaustive, which shares no code with it. The last test takes the campaign as a whole and tries
 * each level with one hint less.
 */
namespace Varnel.Tessalune.LevelForge.Tests;

/// <summary>The rules that hold for each level of the campaign on its own.</summary>
public sealed class ShippedLevelTests
{
    /// <summary>
    /// The first levels of the campaign, in its order, that may have hints the solution doesn't
    /// need.
    /// </summary>
    private const int LevelsWithSpareHints = 4;

    public static TheoryData<string> Names => [.. ShippedLevel.Campaign.Select(level => level.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void HasOneSolutionThatReasoningFinds(string name)
    {
        var level = new ShippedLevel(name);
        // One answer for each unknown, in field order: a linked group counts once, at its first
        // member. The cast lets cells and group numbers serve as keys side by side.
        var answers = level.Fields
            .Where(field => !field.IsLocked)
            .DistinctBy(field => field.Group == 0 ? (object)field.Cell : field.Group)
            .Select(field => field.Answer);

        var walkthrough = GradedSolver.Solve(level.Puzzle, Grade.Supposition);

        Assert.True(walkthrough.IsSolved);
        Assert.Equal(answers, walkthrough.Remaining.Select(Candidates.ValueOf));
        Assert.Equal(1, Exhaustive.CountSolutions(level.Fields, level.Lines));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void IsLaidOutToFitTheScreen(string name)
    {
        var level = new ShippedLevel(name);
        Cell[] fields = [.. level.Fields.Select(field => field.Cell)];
        Cell[] cells = [.. fields, .. level.Hints.Select(hint => hint.Cell)];
        // Each row up is shifted right by half a cell, so cell (3, 4) is drawn at 3 + 4 / 2 = 5
        // across.
        var (left, right) = (fields.Min(cell => cell.X + cell.Y / 2.0), fields.Max(cell => cell.X + cell.Y / 2.0));
        var (bottom, top) = (fields.Min(cell => cell.Y), fields.Max(cell => cell.Y));

        Assert.InRange(right - left + 1, 1, 10);
        Assert.InRange(top - bottom + 1, 1, 7);
        // Covers hints too: none may lie on a field or share its cell with another hint.
        Assert.Distinct(cells);
        Assert.All(cells, cell => Assert.True(cell is { X: >= 0 and < 25, Y: >= 0 and < 25 }));
        Assert.All(level.Lines, Assert.NotEmpty);
        Assert.All(level.Fields.Index(), field => Assert.NotEqual(0, level.LinesThrough(field.Index)));

        // The view is 12 by 9 at its smallest, centred on the fields, with a button in each corner.
        Assert.DoesNotContain(cells, cell =>
            Math.Abs(cell.X + cell.Y / 2.0 - (left + right) / 2) > 4.25
            && Math.Abs(cell.Y - (bottom + top) / 2.0) * 0.866 > 2.75);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void ItsSpecialFieldsAreSoundAndMatter(string name)
    {
        var level = new ShippedLevel(name);

        Assert.All(level.Fields, field => Assert.InRange(field.Answer, 1, field.IsLocked ? 6 : 3));
        Assert.DoesNotContain(level.Fields, field => field.IsLocked && field.IsHidden);
        // A hidden field needs two lines or more through it.
        Assert.DoesNotContain(level.Fields.Index(), field => field.Item.IsHidden && level.LinesThrough(field.Index) < 2);
        Assert.All(level.Groups, group =>
        {
            var members = Array.FindAll(level.Fields, field => field.Group == group);
            var unlinked = Array.ConvertAll(level.Fields, field => field.Group == group ? field with { Group = 0 } : field);

            Assert.InRange(group, 1, 4);
            Assert.Single(members.DistinctBy(field => field.Answer));
            Assert.DoesNotContain(members, field => field.IsLocked || field.IsHidden);
            // Without its link the level must have several solutions, or the group would add
            // nothing. The count stops at 2, so 2 stands for any higher number as well.
            Assert.Equal(2, Exhaustive.CountSolutions(unlinked, level.Lines));
        });
    }

    [Fact]
    public void EveryHintIsNeededOnceThePlayerKnowsTheRopes()
    {
        // Lines with a field that no other line crosses are passed over, since dropping one would
        // leave that field without a hint. For the others, the puzzle without that clue must not
        // be solvable at the level's own grade; a higher grade may still solve it. Clues are
        // dropped by line index, so they must stand in the order of Lines.
        Assert.All(ShippedLevel.Campaign.Skip(LevelsWithSpareHints), level =>
            Assert.DoesNotContain(level.Lines.Index(), line =>
                line.Item.All(field => level.LinesThrough(field) > 1)
                && GradedSolver.Solve(level.Puzzle.Without(line.Index), level.Grade).IsSolved));
    }
}
