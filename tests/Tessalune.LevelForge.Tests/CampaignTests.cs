/*
 * Measures the shipped levels against fixed bounds on size, elements, solving grade and answers.
 * Main levels are taken in chunks of PerBiome and extra ones in threes, so the order of both lists
 * matters. ElementsOf reduces a level to flags for comparison with what a biome may use, and
 * TurnsAndMirrors with ShapeOf turns its cells into strings that are equal for equal outlines.
 */
namespace Varnel.Tessalune.LevelForge.Tests;

/// <summary>The rules that hold across levels: what each biome teaches, how hard it gets, and variety.</summary>
public sealed class CampaignTests
{
    [Flags]
    public enum Elements
    {
        None = 0,
        Locked = 1,
        Linked = 2,
        Hidden = 4,
    }

    [Theory]
    [InlineData(0, Elements.None, Elements.None, 17)]
    [InlineData(1, Elements.Locked, Elements.Locked, 25)]
    [InlineData(2, Elements.Linked, Elements.Locked | Elements.Linked, 32)]
    [InlineData(3, Elements.Hidden, Elements.Locked | Elements.Linked | Elements.Hidden, 40)]
    public void ABiomeOpensGentlyWithItsElementAndClimbs(int biome, Elements own, Elements known, int mostFields)
    {
        var levels = ShippedLevel.Main.Chunk(ShippedLevel.PerBiome).ElementAt(biome);
        var extras = ShippedLevel.Extra.Chunk(3).ElementAt(biome);
        var fieldsByThirds = levels.Chunk(5).Select(third => third.Sum(level => level.Fields.Length)).ToList();

        Assert.InRange(levels[0].Fields.Length, 2, biome == 0 ? 3 : 8);
        Assert.Equal((own, Grade.ForcedLines), (ElementsOf(levels[0]), levels[0].Grade));
        // Here the level must contain the biome's own element; two lines below the test is
        // reversed, so a level may use fewer elements than are known but none beyond them.
        Assert.All(levels, level => Assert.True(ElementsOf(level).HasFlag(own)));
        Assert.All(levels, level => Assert.InRange(level.Fields.Length, 2, mostFields));
        Assert.All(levels.Concat(extras), level => Assert.True(known.HasFlag(ElementsOf(level))));
        // Sorting leaves the sums unchanged only if they never fall from one group of five levels
        // to the next; equal sums pass.
        Assert.Equal(fieldsByThirds.Order(), fieldsByThirds);
        // Even the late levels must include an easy one as a rest.
        Assert.Contains(levels[10..], level => level.Grade == Grade.ForcedLines);
        Assert.Equal(Grade.CrossingCandidates, levels[^1].Grade);
    }

    [Fact]
    public void TheMainPathCanBePlayedWithoutPencilMarks()
    {
        // The grade passed in is one that no main level may come back with, so a level that needs
        // it shows up in the check below.
        var walkthroughs = Array.ConvertAll(ShippedLevel.Main, level => GradedSolver.Solve(level.Puzzle, Grade.Supposition));

        Assert.All(walkthroughs[..10], each => Assert.Equal(Grade.ForcedLines, each.Grade));
        Assert.DoesNotContain(walkthroughs, each => each.Grade == Grade.Supposition || each.Steps.Any(step => step.Depth > 2));
        Assert.InRange(walkthroughs.Count(each => each.Grade == Grade.CrossingCandidates), 20, 60);
        Assert.InRange(walkthroughs[^ShippedLevel.PerBiome..].Count(each => each.Grade == Grade.CrossingCandidates), 8, 15);
    }

    [Fact]
    public void TheExtraLevelsAreLargeAndHard()
    {
        Assert.DoesNotContain(ShippedLevel.Extra, level => level.Fields.Length < 16 || level.Grade == Grade.ForcedLines);
        Assert.InRange(ShippedLevel.Extra.Count(level => level.Grade == Grade.Supposition), 5, 15);
        // The last three are the extra levels of the last biome.
        Assert.All(ShippedLevel.Extra[^3..], level => Assert.Equal(Grade.Supposition, level.Grade));
    }

    [Fact]
    public void AtLeastAFifthOfTheAnswersAreTwos()
    {
        var open = ShippedLevel.Campaign.SelectMany(level => level.Fields).Where(field => !field.IsLocked).ToList();

        // Dividing by 5.0 keeps the fraction: 7 open fields need at least 1.4, so two twos, where
        // whole-number division would accept one.
        Assert.InRange(open.Count(field => field.Answer == 2), open.Count / 5.0, open.Count);
    }

    [Fact]
    public void NoTwoLevelsShareAnIdATitleOrAnOutline()
    {
        ShippedLevel[] levels = [new("tutorial"), .. ShippedLevel.Campaign];

        Assert.Distinct(levels.Select(level => level.Level.Id));
        Assert.Distinct(levels.Select(level => level.Level.Title));
        Assert.All(levels, level => Assert.InRange(level.Level.Title.Length, 1, 16));
        // A symmetric level yields the same string several times, so repeats are removed within
        // each level first. Any that remain are shared by two levels.
        Assert.Distinct(levels.SelectMany(level => TurnsAndMirrors(level).Distinct()));
    }

    [Fact]
    public void TheTutorialReadsFromLeftToRightAsASum()
    {
        var tutorial = new ShippedLevel("tutorial");

        Assert.Equal([new(11, 12), new(12, 12), new(13, 12)], tutorial.Fields.Select(field => field.Cell));
        // The line holds indices into Fields, starting with the rightmost cell.
        Assert.Equal([2, 1, 0], Assert.Single(tutorial.Lines));
        Assert.Equal(Elements.None, ElementsOf(tutorial));
    }

    private static Elements ElementsOf(ShippedLevel level) =>
        (level.Fields.Any(field => field.IsLocked) ? Elements.Locked : 0)
        | (level.Groups.Length > 0 ? Elements.Linked : 0)
        | (level.Fields.Any(field => field.IsHidden) ? Elements.Hidden : 0);

    private static IEnumerable<string> TurnsAndMirrors(ShippedLevel level)
    {
        var cells = Array.ConvertAll(level.Fields, field => (field.Cell.X, field.Cell.Y));
        for (var turn = 0; turn < 6; turn++)
        {
            // One sixth of a turn on a hexagonal grid with slanted axes: (1, 0) becomes (0, 1),
            // then (-1, 1), and after six turns (1, 0) again. Swapping the coordinates gives the
            // mirror image, so twelve forms come out.
            cells = Array.ConvertAll(cells, cell => (-cell.Y, cell.X + cell.Y));
            yield return ShapeOf(cells);
            yield return ShapeOf(Array.ConvertAll(cells, cell => (cell.Y, cell.X)));
        }
    }

    private static string ShapeOf((int X, int Y)[] cells)
    {
        // Subtracting the smallest cell, by X and then Y, removes the position, and sorting
        // removes the order of the fields. The cells (11, 12), (12, 12) and (13, 12) become (0,
        // 0), (1, 0) and (2, 0).
        var first = cells.Min();
        return string.Concat(cells.Order().Select(cell => (cell.X - first.X, cell.Y - first.Y)));
    }
}
