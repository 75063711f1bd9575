/*
 * Ties together the outlines, the forge that turns them into levels and the committed level files.
 * Outlines are parsed once for the class, and the files come in through ShippedLevel, which reads
 * the JSON by itself. A few outlines are forged again and compared as text, while a cheaper test
 * holds all of them against their files without a search. The rest pins the file format and the
 * two answers to bad input: null from Forge.Search, a FormatException from OutlineParser.
 */
namespace Varnel.Tessalune.LevelForge.Tests;

public sealed class ForgeTests
{
    private static readonly List<Outline> s_Outlines =
        OutlineParser.ReadFolder(Path.Combine(AppContext.BaseDirectory, "outlines"));

    // One level for each element and grade: forging all of them takes over a minute.
    [Theory]
    [InlineData("main/11")]
    [InlineData("main/16")]
    [InlineData("main/33")]
    [InlineData("main/48")]
    [InlineData("extra/03")]
    public void ForgingAnOutlineAgainGivesTheShippedFile(string name)
    {
        var outline = s_Outlines.Single(each => each.Name == name);

        Assert.Equal(new ShippedLevel(name).Text, LevelWriter.ToJson(Forge.Search(outline)!.ToLevel(outline)));
    }

    [Fact]
    public void EveryShippedFileIsUpToDateWithItsOutline()
    {
        // Must hold before the pairs are looked at, since Zip stops at the shorter list and would
        // pass over a level without a partner.
        Assert.Equal(ShippedLevel.Campaign.Select(level => level.Name), s_Outlines.Select(outline => outline.Name));
        Assert.All(s_Outlines.Zip(ShippedLevel.Campaign), pair =>
        {
            var (outline, level) = pair;
            Assert.Equal((outline.Id, outline.Title, outline.Grade), (level.Level.Id, level.Level.Title, level.Grade));
            // An outline knows the answers of locked fields only and has 0 elsewhere, so the
            // shipped answers are blanked first.
            Assert.Equal(outline.Fields, level.Fields.Select(field => field.IsLocked ? field : field with { Answer = 0 }));
            Assert.DoesNotContain(level.Hints, hint => outline.KeptClear.Contains(hint.Cell));
            Assert.Equal(level.Text, LevelWriter.ToJson(level.Level));
        });
        Assert.Equal(new ShippedLevel("tutorial").Text, LevelWriter.ToJson(Level.Tutorial));
    }

    [Fact]
    public void FilesAreWrittenInTheFormatOfTheGame()
    {
        var level = new Level(7, "Dot", [new(new(3, 4), 2, IsHidden: true, Group: 1)], [new(new(4, 3), Direction.LeftUp)]);

        // The literal is wrapped for reading and joined again into one line; LeftUp is written as
        // its number, 5.
        Assert.Equal(
            """
            {"ID":7,"Fields":[{"IdX":3,"IdY":4,"CurrentValue":0,"TargetValue":2,"IsLocked":false,"isUnknown":true,
            "DependentId":1}],"HintsContainers":[{"IdX":4,"IdY":3,"HintsData":[{"Direction":5,"IsActive":true}]}],
            "Title":"Dot","Description":"","IsProgressive":false}
            """.ReplaceLineEndings(""),
            LevelWriter.ToJson(level));
    }

    [Theory]
    [InlineData("main/01 | Too Small | grade 3\no o")]
    [InlineData("main/01 | Walled In\n . .\n. o .\n . .")]
    public void AnOutlineThatAsksForTheImpossibleGivesNoLevel(string text) =>
        Assert.Null(Forge.Search(OutlineParser.Parse(text)[0]));

    /// <summary>
    /// The second row of "Askew" starts in the same column as the first, where neighbouring rows
    /// must be shifted by one character.
    /// </summary>
    [Theory]
    [InlineData("main/01 | Askew\no o\no o", "row 2")]
    [InlineData("main/01 | Odd\no x", "'x'")]
    [InlineData("main/01 | Odd | grade 4\no o", "'grade 4'")]
    [InlineData("main/01 | Empty", "no field")]
    [InlineData("bonus/01 | Lost\no o", "main/NN")]
    [InlineData("o o", "header")]
    public void ASlipInAnOutlineIsNamed(string text, string expected) =>
        Assert.Contains(expected, Assert.Throws<FormatException>(() => OutlineParser.Parse(text)).Message);
}
