/*
 * Checks how boards, single or in stages, are written as JSON and read back. The constants hold
 * the exact text expected, put together from one shared field and one shared container, and
 * SampleCells holds the matching cells. After the exact round trips, the tests feed in unsound,
 * sparse and damaged texts, for which the reader must give either null or a board that can be
 * built, measured and written again.
 */
using Varnel.Tessalune.Level;
using Varnel.Tessalune.Model;
using Varnel.Tessalune.Tests.Soaking;
using static Varnel.Tessalune.Model.EHexDirection;

namespace Varnel.Tessalune.Tests.Foundation;

public class LevelSerializerTests
{
    /// <summary>
    /// The small first letter of isUnknown matters: the reader tells keys apart by case.
    /// </summary>
    private const string FieldJson =
        """{"IdX":1,"IdY":2,"CurrentValue":0,"TargetValue":5,"IsLocked":true,"isUnknown":false,"DependentId":3}""";

    /// <summary>
    /// Right is written as 4 and Left as 1, in the order of SampleCells. The LeftUp hint between
    /// them is inactive and so is left out.
    /// </summary>
    private const string ContainerJson =
        """{"IdX":0,"IdY":2,"HintsData":[{"Direction":4,"IsActive":true},{"Direction":1,"IsActive":true}]}""";

    /// <summary>
    /// Fields are written before containers, although SampleCells lists its container first.
    /// Letters outside ASCII and the angle brackets stay as they are; only the quotes are escaped.
    /// </summary>
    private const string LevelJson =
        $$"""{"ID":7,"Fields":[{{FieldJson}}],"HintsContainers":[{{ContainerJson}}]""" +
        ""","Title":"Żółw <\"1\">","Description":"","IsProgressive":false}""";

    /// <summary>
    /// The top part repeats the current stage, here stage 1. Its one container has no active hint,
    /// so the top part leaves it out, while the entry under Iterations keeps it with an empty
    /// HintsData.
    /// </summary>
    private const string StagedJson =
        """{"ID":9,"Fields":[],"HintsContainers":[],"Title":"T","Description":"D","IsProgressive":true,"Iterations":[""" +
        $$"""{"ID":0,"Fields":[{{FieldJson}}],"HintsContainers":[{{ContainerJson}}]},""" +
        """{"ID":1,"Fields":[],"HintsContainers":[{"IdX":4,"IdY":4,"HintsData":[]}]}]}""";

    private readonly LevelSerializer m_Serializer = new();

    private static MapObject[] SampleCells =>
        [Cells.Container(0, 2, (Right, true), (LeftUp, false), (Left, true)), Cells.Field(1, 2, 5, locked: true, group: 3)];

    [Fact]
    public void ALevelIsWrittenExactlyWithoutItsInactiveHintsAndReadsBackFieldsFirst()
    {
        var board = Cells.Board([.. SampleCells, Cells.Container(4, 4, (Left, false))]);
        board.UpdateTitle("Żółw <\"1\">");

        Assert.Equal(LevelJson, m_Serializer.SerializeLevel(board));

        // A current value of 2 in the text does not survive the round trip: it is written as 0
        // again.
        var read = Read(LevelJson.Replace("\"CurrentValue\":0", "\"CurrentValue\":2"))!;
        Assert.Equal(LevelJson, m_Serializer.SerializeLevel(read));
        Assert.Same(read.ClosestElement, read.Elements.Values.First());
    }

    [Fact]
    public void AMultiStageLevelCarriesTheCurrentStageOnTopAndEveryStageBelow()
    {
        var board = new ProgressiveArrangement(9);
        board.Init([Cells.Stage(SampleCells), Cells.Stage(Cells.Container(4, 4, (Left, false)))], "T", "D");
        board.SetArrangementIteration(1);

        Assert.Equal(StagedJson, m_Serializer.SerializeProgressiveLevel(board));

        m_Serializer.DeserializeProgressiveLevel(out var read, StagedJson);
        // The container without active hints still counts as the one element of the second stage.
        // Reading begins at stage 0, although the text was written at stage 1, so the closest
        // element is the field with target 5.
        Assert.Equal([2, 1], read!.ProgressiveElements.Select(stage => stage.Count));
        Assert.Equal((0, true, 5), (read.CurrentIteration, read.IsProgressive, read.ClosestElement!.TargetValue));
    }

    /// <summary>
    /// The rows cover incomplete or wrongly shaped JSON, null entries, two cells on one place,
    /// directions 6 and -1, targets outside 0 to 7 (also on locked or unknown fields), negative
    /// DependentId values and coordinates beyond 65536 either way. A missing coordinate counts as
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{"ID":1""")]
    [InlineData("""{"Title":"\ud800"}""")]
    [InlineData("""{"Fields":[null]}""")]
    [InlineData("""{"Fields":[{"IdX":1},{"IdX":1}]}""")]
    [InlineData("""{"Fields":[{"IdX":1}],"HintsContainers":[{"IdX":1}]}""")]
    [InlineData("""{"Fields":[{}],"HintsContainers":[{"IdX":1,"HintsData":[{"Direction":6}]}]}""")]
    [InlineData("""{"HintsContainers":[{"HintsData":[{"Direction":-1}]}]}""")]
    [InlineData("""{"Fields":[{"TargetValue":8}]}""")]
    [InlineData("""{"Fields":[{"TargetValue":-1}]}""")]
    [InlineData("""{"Fields":[{"TargetValue":100000,"IsLocked":true}]}""")]
    [InlineData("""{"Fields":[{"TargetValue":2147483647,"isUnknown":true}]}""")]
    [InlineData("""{"Fields":[{"TargetValue":1,"DependentId":-1}]}""")]
    [InlineData("""{"Fields":[{"IdX":65537}]}""")]
    [InlineData("""{"Fields":[{"IdY":-2147483648}]}""")]
    [InlineData("""{"HintsContainers":[{"IdX":-65537,"HintsData":[]}]}""")]
    [InlineData("""{"Iterations":[{"Fields":[{"TargetValue":1,"DependentId":-5}]}]}""")]
    public void AnUnsoundTextGivesNoBoard(string json)
    {
        // The staged reader runs on every row, so it must not throw on any; its result is asserted
        // only for the row with Iterations.
        m_Serializer.DeserializeProgressiveLevel(out var staged, json);
        Assert.Null(json.Contains("Iterations", StringComparison.Ordinal) ? staged : Read(json));
    }

    [Fact]
    public void TheOutermostValuesThatABoardHoldsAreRead()
    {
        // These values lie just inside the limits: 65536 and 7 are read here, whereas 65537 and 8
        // are refused above.
        var board = Read(
            """{"Fields":[{"IdX":65536,"IdY":-65536,"TargetValue":7,"DependentId":2147483647},""" +
            """{"IdX":-65536,"IdY":65536,"isUnknown":true}],"HintsContainers":[{"IdX":-65536,"IdY":-65536}]}""")!;

        Assert.Equal([(7, int.MaxValue), (0, 0)], board.Fields.Values.Select(field => (field.TargetValue, field.DependentID)));
        Assert.Single(board.HintsContainers);
    }

    // Not a row above, because an attribute cannot carry half a surrogate pair.
    [Fact]
    public void ATextThatIsNotEvenUnicodeGivesNoBoard() => Assert.Null(Read("{\"Title\":\"\ud800\"}"));

    [Fact]
    public void OneUnsoundStageSpoilsTheLevelButNoStagesIsAnEmptyBoard()
    {
        // The first stage is sound, but both fields of the second fall on (0, 0), and that one
        // clash refuses the whole level.
        m_Serializer.DeserializeProgressiveLevel(out var spoilt, """{"Iterations":[{},{"Fields":[{},{}]}]}""");
        m_Serializer.DeserializeProgressiveLevel(out var empty, """{"Iterations":[]}""");

        Assert.Null(spoilt);
        Assert.Empty(empty!.Fields);
    }

    [Fact]
    public void ExtraKeysAreIgnoredAndMissingOrNullOnesTakeTheirDefaults()
    {
        var board = Read("""{"Author":{"a":[1]},"Title":null,"HintsContainers":null,"Fields":[{"IdY":4,"IsUnknown":true}]}""")!;

        // The missing ID and IdX become 0 and the null title becomes empty. IsUnknown with a
        // capital is just another extra key, so the field stays known.
        var field = Assert.Single(board.Fields.Values);
        Assert.Equal((0, "", new ArrangementID(0, 4), false), (board.ID, board.Title, field.PositionId, field.IsUnknown));
    }

    [Fact]
    public void DamagedFilesGiveAUsableBoardOrNone()
    {
        List<Arrangement?> boards = [.. Mutator.Variants(LevelJson, 2000).Select(Read)];
        foreach (var text in Mutator.Variants(StagedJson, 2000))
        {
            m_Serializer.DeserializeProgressiveLevel(out var staged, text);
            boards.Add(staged);
        }

        // Both outcomes have to occur, or the loop below would prove little: some texts are
        // refused and more than 100 of the 4000 are read.
        Assert.Contains(null, boards);
        Assert.True(boards.Count(board => board is not null) > 100, "The damage must get past the parser now and then.");
        foreach (var board in boards.OfType<Arrangement>())
        {
            // Building each board anew from its cells brings out values that the reader lets
            // through but that linking, measuring or writing cannot handle.
            var rebuilt = Cells.Board([.. board.Elements.Values]);
            rebuilt.LinkNeighbors();
            Assert.True(float.IsFinite(new ArrangementSize(rebuilt).IdWidth));
            Assert.NotNull(Read(m_Serializer.SerializeLevel(board)));
        }
    }

    private Arrangement? Read(string json)
    {
        m_Serializer.DeserializeLevel(out var board, json);
        return board;
    }
}
