/*
 * Drives the level editor as a user would, with a headless host that sends pointer and key input
 * to its grid. EditSlot moves the pointer onto a slot and presses keys there, and AssertBoard
 * compares the whole grid with a short notation: "12,12=5LG" is a field at that place with answer
 * 5, locked and in a group, and "11,12>Right" a hint that is switched on. Because the entire board
 * is compared, a stray edit anywhere fails the test. Each test owns its host and disposes of it.
 */
using Varnel.Tessalune.Model;
using Varnel.Tessalune.UI.View;
using Varnel.Tessalune.View;
using static Varnel.Tessalune.Model.EHexDirection;
using static Varnel.Tessalune.Playtest.CreatorPlay;
using static Varnel.Tessalune.Tests.Greyscale;

namespace Varnel.Tessalune.Tests.Creator;

public class CreatorEditingTests : CreatorTest
{
    [Fact]
    public void ClicksCycleAnAnswerHoweverQuickTheyAre()
    {
        using var host = new HeadlessHost().StartInCreator();
        host.PointAtSlot(12, 12);

        foreach (var expected in new[] { "12,12=1", "12,12=2", "12,12=3", "" })
        {
            // Press and release are reported without a frame between them, the quickest click
            // there can be, and neither may be lost.
            host.Report(PointerButton.Left, true);
            host.Report(PointerButton.Left, false);
            host.RunFor(0.6);
            AssertBoard(expected);
        }

        Assert.Equal(("SIZE: 0 x 0", "1 answer: True"), (TextOf("Size"), TextOf("SingleAnswer")));
    }

    [Theory]
    [InlineData("12,12=2", Key.Digit2)]
    [InlineData("12,12=5L", Key.Digit5)]
    [InlineData("12,12=3HG", Key.Digit7, Key.Q, Key.F2, Key.E)]
    [InlineData("12,12=1LG", Key.Digit2, Key.E, Key.F4, Key.Digit1)]
    [InlineData("", Key.Digit4, Key.Q, Key.F1, Key.D)]
    [InlineData("12,12=1", Key.E, Key.Q, Key.F1, Key.C, Key.V, Key.Digit1)]
    [InlineData("12,12=6LG", Key.Digit6, Key.F3, Key.C, Key.Digit0, Key.V)]
    public void KeysEditTheSlotUnderThePointer(string expected, params Key[] keys)
    {
        // Keys apply in sequence. In the last case C copies the field, 0 removes it and V brings
        // it back with lock and group. On an empty slot, E, Q, F1, C and V leave nothing behind,
        // so the 1 that follows is plain.
        using var host = new HeadlessHost().StartInCreator();

        host.EditSlot(12, 12, keys);

        AssertBoard(expected);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void AllSixHintsOfACellAndItsMiddleCanBeClicked(int width, int height)
    {
        using var host = new HeadlessHost(width, height).StartInCreator();
        var hole = new ArrangementID(12, 12);
        // Fields on all six sides make the empty cell in the middle offer a hint in each
        // direction.
        foreach (var around in HexDirections.All.Select(direction => hole.MoveTo(direction)))
        {
            host.EditSlot(around.X, around.Y, Key.Digit2);
        }

        foreach (var (clicked, direction) in HexDirections.All.Index())
        {
            host.ClickOn(HintAt(12, 12, direction));
            // Comparing the full set of active hints after each click shows that it switched on
            // its own hint and no neighbour's.
            Assert.Equal(
                HexDirections.All.Take(clicked + 1), HexDirections.All.Where(each => HintAt(12, 12, each).HintModel.IsActive));
        }

        // Each of the six hints has a line of a single field, which forces its answer.
        Assert.Equal(("SIZE: 3 x 3", "1 answer: True"), (TextOf("Size"), TextOf("SingleAnswer")));

        // The middle still takes a click of its own, although hints surround it: it becomes a
        // field, and the board no longer has a single answer.
        host.ClickOn(SlotAt(12, 12));
        Assert.True(SlotAt(12, 12).SlotModel.Taken);
        Assert.Equal("1 answer: False", TextOf("SingleAnswer"));
    }

    [Fact]
    public void AHintKeepsItsFlagAndFollowsItsLineWhileItsCellStays()
    {
        using var host = new HeadlessHost().StartInCreator();
        host.EditSlot(12, 12, Key.Digit3);
        host.ClickOn(HintAt(11, 12, Right));
        host.ClickOn(HintAt(13, 12, Left));
        // Kept from before the next edit, which rebuilds the hints. The old model must then no
        // longer react, while the new one takes over its active flag and shows 3 + 2.
        var discarded = HintAt(11, 12, Right).HintModel;
        host.EditSlot(13, 12, Key.Digit2);
        discarded.SumChanged += _ => Assert.Fail("A discarded hint still follows its fields.");
        Creator.AnalyzeArrangement();

        // The hint at 13,12 was on as well, but its cell has become a field, so it is gone.
        AssertBoard("12,12=3 13,12=2 11,12>Right");
        Assert.Equal("5", HintAt(11, 12, Right).GetComponentInChildren<Label>()!.Text);
        // Two adjacent cells have six sides each, and the side they share on either cell carries
        // no hint: 12 - 2 = 10.
        Assert.Equal(10, Creator.CurrentArrangement.Hints.Count());
    }

    [Fact]
    public void AHeldFieldIsCarriedToAnotherCellEvenOverAHint()
    {
        using var host = new HeadlessHost().StartInCreator();
        host.EditSlot(14, 12, Key.Digit1);
        host.EditSlot(11, 12, Key.Digit5, Key.F1);

        host.Set(PointerButton.Left, true);
        // Long enough for the press to become a hold, which lifts the field off the board.
        host.RunFor(0.6);
        AssertBoard("14,12=1");

        // This hint belongs to cell 13,12 and points at the field beside it. The drop has to land
        // in the cell, not on the hint.
        host.MovePointer(Playthrough.ScreenPointOf(HintAt(13, 12, Right).SceneObject));
        host.Set(PointerButton.Left, false);
        host.Step();
        AssertBoard("13,12=5LG 14,12=1");
        // One view for each field on the board, so none is left over from carrying.
        Assert.Equal(2, Creator.GetComponentsInChildren<FieldView>().Count);
    }

    [Fact]
    public void TheMenuEditsItsOwnSlotAndHoldsTheGridStill()
    {
        using var host = new HeadlessHost().StartInCreator();
        host.EditSlot(12, 12, Key.Digit2);
        host.Press(PointerButton.Right);
        host.RunFor(0.3);
        // The answer can be typed only for a locked field, so its input is absent until the lock
        // option has been clicked.
        Assert.Null(Scenes.FindObject("AnswerInput"));

        // With the menu open, neither this key nor the click after it may edit the other slot.
        host.EditSlot(10, 12, Key.Digit1);
        host.Press(PointerButton.Left);
        host.ClickOn("LockOption");
        host.ClickOn("HideOption");
        host.TypeInto("GroupInput", "3");
        host.ClickOnMiddleOf("GroupInput");
        // Selects the 3 so that typing replaces it. The field is still in a group after -1 has
        // been entered.
        host.Set(Key.LeftControl, true);
        host.Press(Key.A);
        host.Set(Key.LeftControl, false);
        host.Type("-1");
        host.Press(Key.Enter);
        host.ClickOn("AnswerInput");
        host.Press(Key.Backspace);
        // Typed twice, yet the answer ends up as 6 and not 66.
        host.Type("6");
        host.Type("6");
        host.Press(Key.Enter);
        AssertBoard("12,12=6LHG");

        host.Press(Key.Escape);
        host.RunFor(0.3);
        // The same edit that was refused before works once the menu is closed.
        host.EditSlot(10, 12, Key.Digit1);
        AssertBoard("10,12=1 12,12=6LHG");
    }

    [Fact]
    public void NeitherPanelsNorTypingNorTheMapsKeysReachTheGrid()
    {
        using var host = new HeadlessHost().StartInCreator();
        host.PointAtSlot(12, 12);

        host.ClickOnMiddleOf("Legend");
        host.ClickOnMiddleOf("TitleInput");
        // The title has the focus, so the digit goes there, though the pointer is now over a slot.
        host.EditSlot(12, 12, Key.Digit2);
        // This press is over the grid, but it only ends the typing and sets no field.
        host.Press(PointerButton.Left);
        host.Press(Key.Space);
        host.Press(Key.Escape);
        host.RunFor(3);

        AssertBoard("");
        Assert.False(Creator.UIFocused);
        // Space and Escape, followed by three seconds of waiting, neither leave the editor nor
        // quit the game.
        Assert.Equal((EView.Creator, null), (Playthrough.View, host.Exit));
    }

    // The news card is up, as the copy's message slides it in; an empty name is the pointer leaving the window.
    [Theory]
    [InlineData("TitleInput")]
    [InlineData("Save")]
    [InlineData("NewsCard")]
    [InlineData("")]
    public void TheOutlineLeavesTheGridWithThePointerWhileKeysStillReachItsSlot(string onto)
    {
        using var host = new HeadlessHost(1280, 800).StartInCreator();
        var cursor = Assets.Sprite("creator/cursor");
        var grid = new Vector2(640, 700);
        host.MovePointer(grid);
        host.Press(Key.C);
        host.RunFor(0.6);
        Assert.Equal(1, host.Frame.AlphaOf(cursor));

        if (onto == "")
        {
            host.Runtime.InputQueue.PointerLeft();
            host.Step();
        }
        else
        {
            // The pointer only hovers and does not click, so the title gets no focus and the digit
            // can still go to the grid.
            host.MovePointer(MiddleOf(onto));
        }

        host.Press(Key.Digit2);
        Assert.Equal(0, host.Frame.AlphaOf(cursor));
        // The outline is hidden but the slot stays selected, and the 2 lands in it.
        Assert.Equal(2, Creator.SelectedSlot!.SlotModel.FieldValue?.TargetValue);

        host.MovePointer(grid);
        Assert.Equal(1, host.Frame.AlphaOf(cursor));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(24, 0)]
    [InlineData(24, 24)]
    public void DraggingBringsAnyCornerIntoReachAndEditsNothing(int x, int y)
    {
        using var host = new HeadlessHost().StartInCreator();
        var middle = new Vector2(800, 360);
        for (var drag = 0; drag < 12; drag++)
        {
            // Pulls the corner towards the middle by 200 pixels at a time: one that lies 500 to
            // the right takes two drags to the left and is then 100 away. Once within 200 it is
            // left where it is.
            var away = Playthrough.ScreenPointOf(SlotAt(x, y).SceneObject) - middle;
            if (away.Length() > 200)
            {
                host.Drag(middle, middle - (Vector2.Normalize(away) * 200));
            }
        }

        host.ClickOn(SlotAt(x, y));

        // Only the final click has left a field, so none of the drags counted as one.
        AssertBoard($"{x},{y}=1");
    }

    [Fact]
    public void EditingAndReopeningLeaveNothingBehindAndTheMapStillWorks()
    {
        using var host = new HeadlessHost().StartOnMap();
        // Counted before the first visit, so anything that either visit leaves alive shows up as a
        // difference.
        var objects = host.Runtime.Census.Objects;
        for (var visit = 0; visit < 2; visit++)
        {
            host.OpenCreator();
            // On the second visit this also shows that the edits of the first were not kept.
            AssertBoard("");
            host.EditSlot(12, 12, Key.Digit1, Key.Digit2, Key.Digit5);
            host.ClickOn("BackToMap");
            host.WaitForMap();
        }

        Assert.Equal(objects, host.Runtime.Census.Objects);
        host.RunFor(1);
        host.OpenLevel(Game.Instance.Biomes.PathController.DefaultLevelButtons[0]);
        Assert.Empty(host.Warnings);
    }

    [Fact]
    public void TheLegendShowsTheColoursOfTheFieldsItNamesAndGreyscaleTellsThemApart()
    {
        using var host = new HeadlessHost().StartInCreator();

        // Each field is a line of its own, which follows once the hint before it is on. The last has no hint.
        (int X, Key Answer)[] fields = [(10, Key.Digit1), (12, Key.Digit2), (14, Key.Digit3), (16, Key.Digit2)];
        foreach (var (x, answer) in fields)
        {
            host.EditSlot(x, 12, answer);
        }

        foreach (var (x, _) in fields[..^1])
        {
            host.ClickOn(HintAt(x - 1, 12, Right));
        }

        // The last field is left out, as its colour is that of a field which no active hint
        // reaches.
        List<Color> follows = [.. fields[..^1].Select(field => TileOf(field.X))];
        Assert.Equal(follows, Swatches("Follows"));
        Assert.Equal([TileOf(16)], Swatches("Unreached"));

        // The closest of the three pairs decides, because a single shade that looks like the
        // unreached one would be enough to mislead.
        var apart = follows.Min(follow => Apart(follow, TileOf(16)));
        Assert.True(apart >= ApartToTell, $"A field that needs another hint is {apart:0.0} in lightness from one that follows.");
    }

    /// <summary>
    /// The tint is a shader property of the renderer, so it is read from there.
    /// </summary>
    private static Color TileOf(int x) =>
        SlotAt(x, 12).GetComponentInChildren<FieldCreatorColor>()!.Require<Renderer>().Properties.GetColor(FieldShaders.Tint);

    /// <summary>
    /// In the order of the images within the row, which has to match the order of the answers 1, 2
    /// and 3.
    /// </summary>
    private static List<Color> Swatches(string row) =>
        [.. Scenes.FindObject(row)!.GetComponentsInChildren<Image>().Select(swatch => swatch.Color)];
}
