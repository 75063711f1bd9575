/*
 * Steers the selection with sticks, keys and triggers, and checks where it lands by position or by
 * view. Sketched rows shift half a cell each, so straight up the screen is not straight up a
 * column of the sketch.
 */
using Varnel.Tessalune.Audio;
using Varnel.Tessalune.Level;
using Varnel.Tessalune.PlaygroundService;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.Tests.Board;

public sealed class NavigationTests : BoardTest
{
    /// <summary>
    /// With the shift of the rows this is a regular hexagon of 19 fields, with two full rings
    /// around the centre.
    /// </summary>
    private static readonly string[] s_Hexagon = ["1 1 1 . .", "1 1 1 1 .", "1 1 1 1 1 <", ". 1 1 1 1", ". . 1 1 1"];

    private static Vector2 Selection => Playground.SelectedField!.Transform.Position.AsVector2();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APushMovesTheSelectionTheWayItPointsOnTheScreen(bool portrait)
    {
        Open(s_Hexagon);
        Turn(portrait);

        // Angles 5, 20, 35 and so on never fall on a multiple of 30, where a push would lie along
        // an axis of the grid or exactly between two.
        for (var degrees = 5; degrees < 360; degrees += 15)
        {
            var (y, x) = float.SinCosPi(degrees / 180f);
            foreach (var (stick, leastDistance) in new[] { (GamepadAxis.LeftX, 0.99f), (GamepadAxis.RightX, 1.7f) })
            {
                // Returns to the centre, so that no push meets the edge.
                Host.Press(GamepadButton.Select);
                var start = Selection;
                Flick(x, y, stick);

                Assert.InRange(HexSteering.Angle(new Vector2(x, y), Selection - start), 0, 40.1f);
                // A neighbour is 1 away; fields of the second ring are 1.73 or 2 away, which the
                // right stick's range of 1.7 to 2.01 covers.
                Assert.InRange(Vector2.Distance(Selection, start), leastDistance, leastDistance + 0.31f);
            }
        }

        Host.Press(GamepadButton.Select);
        var centre = Selection;
        Host.Press(GamepadButton.RightTrigger);
        Assert.InRange(Selection.X - centre.X, 1.7f, 2.01f);
        Assert.Equal(centre.Y, Selection.Y, 0.01f);
    }

    [Fact]
    public void UpZigzagsAlongAStraightVerticalAndWrapsAtTheTop()
    {
        Open(s_Hexagon);
        Host.Press(Key.C);
        var centre = Selection;

        Flick(0, 1);
        Flick(0, 1);
        Assert.Equal(View(1), Playground.SelectedField);

        Flick(0, 1);
        // Column 3 of the bottom row is shifted two cells left by its four half steps, so it
        // stands right below column 1 of the top row.
        Assert.Equal(View(3, 4), Playground.SelectedField);
        Assert.Equal(centre.X, Selection.X, 0.01f);
    }

    [Fact]
    public void AHeldPushRepeatsCrossesGapsAndWrapsRound()
    {
        Open("1 1 . . 1 <");
        Host.Press(Key.C);
        List<FieldView?> visited = [];
        Playground.SelectedFieldChanged += visited.Add;

        Host.Press(Key.Right, seconds: 0.5);

        // One held key gives three moves from field 1: over the gap to 4, round to 0, and on to 1.
        Assert.Equal([View(4), View(0), View(1)], visited);
        Assert.Equal(1, TimesHeard(ESoundName.SFX015_ScrollNext2));
    }

    [Fact]
    public void APushAcrossAGapStopsAtTheNearestOfTheFieldsInLine()
    {
        Open("1 1 . 1 <");
        Host.Press(Key.C);
        Host.Press(Key.End);
        Host.RunFor(0.25);
        Assert.Equal(View(3), Playground.SelectedField);

        Flick(-1, 0);

        Assert.Equal(View(1), Playground.SelectedField);
    }

    [Fact]
    public void AGamepadStartsOnTheCentralFieldWhichIsMarkedAndPulses()
    {
        Open("1 2 3 <");
        // Makes the gamepad the device last used before the board is set up again; there is
        // nothing to undo yet.
        Host.Press(GamepadButton.LeftShoulder);

        Swap(Playground.CurrentArrangement!, ELevelSource.Default);
        Host.RunFor(0.5);

        Assert.Equal(
            [false, true, false],
            Playground.GetCurrentFieldViews().Select(view => Part(view, "Selection").Sprite is not null));
        Assert.True(FieldAt(1).FlashingValue > 1);
    }
}
