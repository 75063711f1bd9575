/*
 * Covers how values get onto the board: by click, touch, key, gamepad, hint and undo. Each test
 * opens a sketch such as "1 2 3 <", whose numbers are the answers, whose letters mark locked (L),
 * hidden (H) or grouped (a) fields and whose "<" is a hint, then compares the field values as one
 * string. Keys act on the selected field and clicks on what lies under the pointer, a difference
 * that several tests depend on. Sounds are counted over the whole test.
 */
using Varnel.Tessalune.Audio;
using Varnel.Tessalune.Model;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.Tests.Board;

public sealed class ValueEntryTests : BoardTest
{
    [Fact]
    public void ClicksAndTouchesCycleAFieldAndItsTileFollows()
    {
        Open("1 2 3 <");
        var look = Settings.Instance.Biome.CurrentBiomeSettings;

        // Field 0 is clicked and field 2 touched in each pass, so both ways of input have to run
        // through the same cycle of 1, 2, 3 and back to empty.
        foreach (var expected in new[] { 1, 2, 3, 0 })
        {
            Tap(0);
            Host.Touch(PointOf(View(2)));
            Host.RunFor(0.4);
            Assert.Equal($"{expected} 0 {expected}", Values);
            Assert.Equal(look.ValueSprites[expected], Part(View(0), "Pips").Sprite);
            Assert.Equal(look.FieldColors[expected].Color, Part(View(0), "Tile").Properties.GetColor(FieldShaders.Tint));
            Assert.Equal(expected == 0 ? 0 : 1, Part(View(0), "Tile").Alpha);
        }

        // Eight changes in all: two fields going to 1, 2 and 0 make six of the first sound, and
        // their two changes to 3 have the other. Emptying thus sounds like 1 and 2.
        Assert.Equal(6, TimesHeard(ESoundName.SFX005_ChangeFieldValue1_2));
        Assert.Equal(2, TimesHeard(ESoundName.SFX027_ChangeFieldValue3));
    }

    [Fact]
    public void KeysSetAValueAndTheSameKeyClearsIt()
    {
        Open("1 2 3 <");
        Host.Press(Key.C);
        (Control, int)[] presses = [(Key.Digit3, 3), (GamepadButton.West, 1), (Key.Digit1, 0), (Key.Space, 1)];

        // The steps build on each other. West sets 1, so the digit 1 that follows finds its own
        // value and clears it, even though another device had set it; Space then cycles from empty
        // to 1.
        foreach (var (control, expected) in presses)
        {
            Host.Press(control);
            Assert.Equal($"0 {expected} 0", Values);
        }
    }

    [Fact]
    public void LockedAndHiddenFieldsRefuseAndAHiddenOneNeverShowsItsValue()
    {
        // Locked and hidden fields hold their answers from the start, which is why 5 and 2 are
        // there before any input.
        Open("5L 2H 3 <");

        Tap(0);
        Tap(1);
        Host.Press(Key.Digit1);
        Host.Press(Key.Escape);

        Assert.Equal("5 2 0", Values);
        // One for each tap and one for the digit, which goes to the hidden field tapped last.
        Assert.Equal(3, TimesHeard(ESoundName.SFX001_Locked));
        Assert.Null(Part(View(1), "Pips").Sprite);
        // Pausing shows blurred copies of the fields, and these must not give the hidden value
        // away either.
        Assert.Null(Part(Playground.BluredFieldViews[1], "Pips").Sprite);
    }

    [Fact]
    public void APressOnTheHudOrBesideTheBoardIsNoTapOnTheSelectedField()
    {
        Open("1 2 3 <");
        var undo = Playthrough.ScreenPointOf(Scenes.FindObject("Undo")!);

        foreach (var point in new[] { undo, new Vector2(40, 360) })
        {
            Host.MovePointer(point);
            // Selects the middle field while the pointer stays elsewhere, so the press that
            // follows could be taken for a tap on it.
            Host.Press(GamepadButton.Select);
            Assert.Equal(View(1), Playground.SelectedField);
            Host.Press(PointerButton.Left);
        }

        Assert.Equal(0, Playground.FieldsClicks);
    }

    [Fact]
    public void ARestingPointerLeavesTheSelectionAloneButClicksWhatItIsOver()
    {
        Open("1 2 3 <");
        Host.MovePointer(PointOf(View(0)));
        // The selection moves to field 1 while the pointer stays over field 0. The digit then has
        // to go to field 1 and the click to field 0, which gives "1 2 0".
        Host.Press(Key.Right);

        // The board turns away from under the pointer and comes back.
        Turn(portrait: true);
        Turn(portrait: false);
        Host.Press(Key.Digit2);
        Host.Press(PointerButton.Left);

        Assert.Equal("1 2 0", Values);
    }

    [Fact]
    public void APressedHintPopsItsLineFromTheNearEnd()
    {
        Open("1 2 3 <", "1");
        List<ArrangementID> popped = [];
        // Listens on the second row as well, whose field is on no hinted line and must not appear
        // in the list.
        Playground.GetCurrentFieldViews()
            .ForEach(view => view.FieldModel.FlyRequest += () => popped.Add(view.FieldModel.PositionId));

        Host.ClickOn(HintAt(3));
        Host.RunFor(1);

        // The hint stands in column 3, so its line pops from column 2 down to 0.
        Assert.Equal([BoardSketch.Cell(2), BoardSketch.Cell(1), BoardSketch.Cell(0)], popped);
        Assert.Equal(1, TimesHeard(ESoundName.SFX009_LineHighlight));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APressedHintShowsEachFieldOfItsLineInTurnFilledOrEmpty(bool portrait)
    {
        Host.StartOnLevel(4);
        Turn(portrait);
        var hint = Playground.GetComponentsInChildren<HintView>().Single(view => view.HintModel.TargetSum == 6);
        var line = hint.HintModel.Fields.ConvertAll(field => Playground.GetFieldView(field.PositionId)!);
        // Gives the line a filled field to show, and the pointer then rests on the hint for a
        // second so that hovering is already part of the picture at rest.
        Host.ClickOn(line[1]);
        Host.MovePointer(PointOf(hint));
        Host.RunFor(1);
        // Less than half the distance between neighbours, so that what is drawn around one field
        // does not take in the next one's movement.
        var reach = 0.45f * Vector3.Distance(line[0].Transform.Position, line[1].Transform.Position);
        var atRest = line.ConvertAll(Drawn);
        Host.Sounds.Clear();

        Host.Press(PointerButton.Left);
        var firstShown = new int[line.Count];
        Array.Fill(firstShown, -1);
        for (var frame = 0; frame < 60; frame++)
        {
            for (var i = 0; i < line.Count; i++)
            {
                // Keeps the first frame in which a field looks different from rest; -1 stays for
                // one that has not changed yet.
                firstShown[i] = firstShown[i] < 0 && Drawn(line[i]) != atRest[i] ? frame : firstShown[i];
            }

            Host.Step();
        }

        Assert.DoesNotContain(-1, firstShown);
        // Sorted and without repeats: the fields start one after another in the order of the line,
        // no two in the same frame.
        Assert.Equal(firstShown.Order(), firstShown);
        Assert.Equal(line.Count, firstShown.Distinct().Count());
        Assert.Equal(atRest, line.ConvertAll(Drawn));
        Assert.Equal(1, TimesHeard(ESoundName.SFX009_LineHighlight));

        string Drawn(FieldView view) => Host.Frame.Around(view.Transform.Position.AsVector2(), reach);
    }

    [Theory]
    [InlineData("2a 1 2a <", "0 0 0", "1 0 1", "2 0 2", "3 0 3", "0 0 0")]
    [InlineData("3a 1 2a <", "2 0 1", "3 0 2", "1 0 3", "2 0 1")]
    public void LinkedFieldsChangeTogetherAndEachChangeIsOneUndoStep(string row, params string[] states)
    {
        Open(row);

        // Each tap leads to the next state, and the last one is checked by the first pass of the
        // way back. Equal fields go through 0 together. Unequal ones skip it: from 3 and 2 the
        // next step is 1 and 3, as the first stays one above the second with 3 wrapping to 1.
        foreach (var state in states[..^1])
        {
            Assert.Equal(state, Values);
            Tap(2);
        }

        foreach (var state in states.Reverse())
        {
            Assert.Equal(state, Values);
            Host.Press(Key.Z);
        }
    }

    [Fact]
    public void ZeroEmptiesAMixedGroupAndATapBringsItsDistancesBack()
    {
        Open("1a 3a 2 <");
        Host.MovePointer(PointOf(View(1)));

        // The group starts at 1 and 3, so this digit is the selected field's own value and clears
        // both. The tap takes field 1 to 1, and field 0, one above it, to 2.
        Host.Press(Key.Digit3);
        Assert.Equal("0 0 0", Values);

        Tap(1);
        Assert.Equal("2 1 0", Values);
    }

    [Fact]
    public void HeldUndoSpeedsUpAndEndsWithTheRelease()
    {
        Open("3 3 3 <");
        Tap(0, times: 3);
        Tap(1, times: 3);

        // Steps come at 0, 0.75 and 1.31 seconds; at an even pace the third would be at 1.5.
        Host.MovePointer(Playthrough.ScreenPointOf(Scenes.FindObject("Undo")!));
        Host.Press(PointerButton.Left, seconds: 1.4);
        Host.RunFor(2);

        // Six taps less three undone leave only those on field 0. An even pace would have undone
        // two and left "3 1 0", and a repeat after the release would have eaten into the 3.
        Assert.Equal("3 0 0", Values);
    }
}
