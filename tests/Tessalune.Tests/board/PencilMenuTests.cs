/*
 * Checks the pencil marks, pairs of possible values that a player notes on an empty field through
 * a radial menu. A test opens a sketched board, then holds, drags or clicks through the private
 * helpers: Hold leaves the button down with the menu open, and OpenForTaps and Pencil build on it
 * and release. Outcomes are read mostly as two strings, Marks for the pairs and the inherited
 * Values for the numbers, so that one comparison shows both what changed and what stayed.
 * PipsBesideTheBar instead reads the drawn picture itself, to compare it with the pair that its
 * sector stands for.
 */
using Varnel.Tessalune.Audio;
using Varnel.Tessalune.Level;
using Varnel.Tessalune.Stage;

namespace Varnel.Tessalune.Tests.Board;

public sealed class PencilMenuTests : BoardTest
{
    /// <summary>
    /// One entry per field in view order: the two digits of its mark, or "-" without one. A mark of
    /// 2 alone reads "22", so "22 - 13" means 2, nothing, and 1 or 3.
    /// </summary>
    private static string Marks => string.Join(' ', Playground.GetCurrentFieldViews()
        .Select(view => view.FieldModel.UncertainValue is { } mark ? $"{mark.MinValue}{mark.MaxValue}" : "-"));

    [Fact]
    public void ADragPencilsThePairOfItsSectorWhichATapOrAnUndoRemoves()
    {
        // Field 0 starts at 2, so that each pass shows a mark replacing a value and Z bringing
        // that value back.
        OpenAdditional("3 3 3 <");
        Tap(0, times: 2);

        foreach (var (sector, expected) in new[] { "11", "12", "22", "23", "33", "13" }.Index())
        {
            Pencil(0, sector);
            Assert.Equal(($"{expected} - -", "0 0 0"), (Marks, Values));
            Host.Press(Key.Z);
            Assert.Equal(("- - -", "2 0 0"), (Marks, Values));
        }

        // Sector 3 pencils 23 and the tap turns it into its lower value, 2. An unmarked empty
        // field would have gone to 1.
        Pencil(1, sector: 3);
        Tap(1);
        Assert.Equal(("- - -", "2 2 0"), (Marks, Values));
    }

    // One notation, which greyscale keeps: the filled pips of the lower value, a bar, and those of the greater one.
    [Fact]
    public void EverySectorWritesItsPairInOneNotationAsTheFieldThenShowsIt()
    {
        OpenAdditional("3 3 3 <");

        foreach (var (index, sector) in Playground.ContextMenu.m_UncertainButtons.Index())
        {
            // Single fails the test when a sector has no Mark renderer or more than one, and
            // inactive ones are searched too because the menu is closed at this point.
            var mark = sector.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)
                .Single(renderer => renderer.SceneObject.Name == "Mark").Sprite!;
            Assert.Equal((sector.m_MinValue, sector.m_MaxValue), PipsBesideTheBar(mark));

            // The board has to be unmarked again before the next sector, hence the undo at the end
            // of each pass.
            Pencil(0, index);
            Assert.Equal(mark.Name, Part(View(0), "Mark").Sprite?.Name);
            Host.Press(Key.Z);
        }
    }

    [Fact]
    public void WithoutADragTheMenuStaysOpenForATapOnASectorOrBesideIt()
    {
        OpenAdditional("3 3 3 <");

        OpenForTaps(0);
        Host.ClickOn(Playground.ContextMenu.m_UncertainButtons[1]);
        Host.RunFor(0.3);
        Assert.Equal("12 - -", Marks);

        // The second click lands on the field that the menu belongs to. It leaves no mark and no
        // value, so it counts neither as a sector nor as a tap.
        OpenForTaps(1);
        Host.ClickOn(View(1));
        Host.RunFor(0.3);
        Assert.Equal(("12 - -", "0 0 0", true), (Marks, Values, Playground.IsActive));
    }

    [Fact]
    public void AFlickInTheVeryFrameAfterTheMenuOpensIsNotLost()
    {
        OpenAdditional("3 3 3 <");

        // No frames are run between the menu becoming active and the release, unlike in Pencil,
        // which waits afterwards. An offset of 60 to the right is sector 0, hence 11.
        Hold(0);
        Host.MovePointer(PointOf(View(0)) + new Vector2(60, 0));
        Host.Set(PointerButton.Left, false);

        Assert.Equal(("11 - -", false), (Marks, Playground.ContextMenu.IsActive));
    }

    [Fact]
    public void AMarkLeftOnAWonBoardIsGoneWhenItIsPlayedAgain()
    {
        // The lower field is on no hinted line, so its mark does not stand in the way of the win.
        OpenAdditional("1 <", "2");
        Pencil(0, sector: 1, row: 1);
        Tap(0);
        Host.RunUntil(() => Playground.IsCompleted);
        Assert.Equal("- 12", Marks);

        // The same arrangement is loaded again, so a mark stored with it rather than with the play
        // would reappear here.
        Swap(Playground.CurrentArrangement!, ELevelSource.Additional);

        Assert.Equal(("- -", "0 0"), (Marks, Values));
    }

    [Theory]
    [InlineData(GamepadButton.West, "1 0 0")]
    [InlineData(GamepadButton.North, "0 0 0")]
    public void LeavingOrRestartingAPencilledBoardAnswersThePressAloneAndClearsTheMarksQuietly(
        GamepadButton action, string values)
    {
        OpenAdditional("3 3 3 <");
        Tap(0);
        Pencil(1, sector: 1);
        Pencil(2, sector: 2);
        Host.Press(GamepadButton.Start);
        // Only the sounds of the next press are to count; those of tapping, pencilling and pausing
        // are dropped. Clearing two marks must add none of its own.
        Host.Sounds.Clear();

        Host.Press(action);
        // The second to last part of a clip's path names its sound, the last one being the take.
        Assert.Equal(["SFX004B_Interaction"], Host.Sounds.Select(static clip => clip.Split('/')[^2]));
        Assert.Equal(("- - -", values), (Marks, Values));
    }

    [Theory]
    [InlineData(0.2, "- 23 -")]
    [InlineData(0.6, "- - -")]
    public void AStickKeepsItsSectorForAMomentAfterComingBack(double rest, string expected)
    {
        OpenAdditional("3 3 3 <");
        Host.Press(GamepadButton.Select);

        Host.Set(GamepadButton.RightShoulder, true);
        // Straight left is half a turn, sector 3, hence 23. The stick is centred before the
        // shoulder button is released, and only the time between the two decides whether the
        // sector still counts: 0.2 seconds keeps it, 0.6 loses it.
        Host.MoveStick(-Vector2.UnitX);
        Host.MoveStick(Vector2.Zero);
        Host.RunFor(rest);
        Host.Set(GamepadButton.RightShoulder, false);

        Assert.Equal(expected, Marks);
        Assert.Equal(View(1), Playground.SelectedField);
    }

    [Fact]
    public void ApplyTurnsSingleMarksIntoValuesAndClearRemovesTheRest()
    {
        OpenAdditional("3 3 3 <");
        // Sector 2 gives 22, which leaves a single value and can be applied; sector 1 gives 12,
        // which is still open and has to survive the first button.
        Pencil(0, sector: 2);
        Pencil(1, sector: 1);

        OpenForTaps(2);
        Host.ClickOn("ApplyMarks");
        Host.RunFor(0.3);
        Assert.Equal(("- 12 -", "2 0 0"), (Marks, Values));

        Host.Press(GamepadButton.Select);
        Host.Set(GamepadButton.RightShoulder, true);
        Host.Press(GamepadButton.West);
        Assert.Equal(("- - -", "2 0 0"), (Marks, Values));
    }

    [Fact]
    public void AMarkSpreadsOverItsGroupKeepingTheDistances()
    {
        OpenAdditional("1a 1a 2a 3 <");

        // The third field of the group lies one above the first, wrapping after 3: a 2 there means
        // 3 and a 3 means 1, so 23 becomes 13. The last field is in no group and stays bare.
        Pencil(0, sector: 3);

        Assert.Equal(("23 23 13 -", "0 0 0 0"), (Marks, Values));
    }

    [Fact]
    public void ALineMetOnPaperShowsSoWhileAnyMarkIsLeftAndDoesNotWin()
    {
        OpenAdditional("1 2 <");
        // With 12 on both fields the sum of 3 is possible. The tap then settles the first field,
        // but the second keeps its mark, so the line is met only on paper.
        Pencil(0, sector: 1);
        Pencil(1, sector: 1);

        Tap(0);
        // Twice the second that a win takes to come, so its absence is no matter of timing.
        Host.RunFor(2);

        Assert.Equal(Palette.Pencil, Part(HintAt(2), "Drop").Color);
        Assert.False(Playground.IsCompleted);
    }

    [Fact]
    public void AWinThatComesWhileTheMenuIsOpenClosesIt()
    {
        OpenAdditional("1 1 <");
        Host.SolveBoard();
        // Opening takes at most 0.6 seconds of holding and 0.3 of waiting, which fits within the
        // second between the last met line and the win.
        OpenForTaps(0);

        Host.RunUntil(() => Playground.IsCompleted);
        Host.RunFor(0.3);

        Assert.False(Playground.IsContextMenuShown || Playground.IsActive);
        Assert.Empty(Playground.BluredFieldViews);
    }

    [Fact]
    public void OnTheMainPathAHoldIsRefusedAndIsNoTap()
    {
        Open("1 2 <");

        Host.MovePointer(PointOf(View(0)));
        // As long as the limit that Hold allows the menu for opening, so the press would be long
        // enough on a board that has marks.
        Host.Press(PointerButton.Left, seconds: 0.6);

        Assert.Equal(("0 0", false, 1), (Values, Playground.IsContextMenuShown, TimesHeard(ESoundName.SFX001_Locked)));
    }

    /// <summary>The solid round pips of a picture left and right of its middle; a ring or the faint bar is none.</summary>
    private static (int Left, int Right) PipsBesideTheBar(Sprite sprite)
    {
        // The sprite may be a part of a larger texture, so its Uv rectangle is turned into pixels
        // first and the scan stays inside it. Ink is judged by the last byte of a pixel, which is
        // alpha in Rgba and the only byte otherwise; above 200 it counts, which leaves out faint
        // shapes.
        var texture = (ImageTexture)sprite.Texture;
        var pixels = texture.Decode();
        var (left, bottom) = ((int)(sprite.Uv.X * texture.Width), (int)(sprite.Uv.Y * texture.Height));
        var (width, height) = ((int)(sprite.Uv.Width * texture.Width), (int)(sprite.Uv.Height * texture.Height));
        var stride = texture.Format == PixelFormat.Rgba ? 4 : 1;
        bool IsInk(int x, int y) => x >= 0 && y >= 0 && x < width && y < height
            && pixels[((((bottom + y) * texture.Width) + left + x) * stride) + stride - 1] > 200;

        // Pixels that already belong to a shape. Each is added once, so a shape is counted at its
        // first pixel and skipped at the others.
        var seen = new HashSet<(int X, int Y)>();
        var pips = (Left: 0, Right: 0);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (!IsInk(x, y) || !seen.Add((x, y)))
                {
                    continue;
                }

                // The pixels of one shape, and how much of the box around them they fill: a disc three quarters.
                List<(int X, int Y)> shape = [(x, y)];
                // The list grows while it is walked: neighbours found at its end are visited
                // later, until the shape has no new ones. A foreach would throw on such a change.
                for (var next = 0; next < shape.Count; next++)
                {
                    var (px, py) = shape[next];
                    foreach (var neighbour in new[] { (px + 1, py), (px - 1, py), (px, py + 1), (px, py - 1) })
                    {
                        if (IsInk(neighbour.Item1, neighbour.Item2) && seen.Add(neighbour))
                        {
                            shape.Add(neighbour);
                        }
                    }
                }

                var boxWidth = shape.Max(point => point.X) - shape.Min(point => point.X) + 1;
                var boxHeight = shape.Max(point => point.Y) - shape.Min(point => point.Y) + 1;
                // A full disc covers about 0.785 of its box and passes the 0.65, while a thin ring
                // does not. The average X then tells the side.
                if (shape.Count > 0.65f * boxWidth * boxHeight && shape.Average(point => point.X) < width / 2f)
                {
                    pips.Left++;
                }
                else if (shape.Count > 0.65f * boxWidth * boxHeight)
                {
                    pips.Right++;
                }
            }
        }

        return pips;
    }

    /// <summary>
    /// Returns with the button still down; the caller has to release it. Fails when the menu is not
    /// active within 0.6 seconds.
    /// </summary>
    private void Hold(int column, int row = 0)
    {
        Host.MovePointer(PointOf(View(column, row)));
        Host.Set(PointerButton.Left, true);
        Host.RunUntil(() => Playground.ContextMenu.IsActive, limitSeconds: 0.6);
    }

    /// <summary>
    /// Releasing without having moved picks no sector, which is what keeps the menu open for
    /// clicks.
    /// </summary>
    private void OpenForTaps(int column)
    {
        Hold(column);
        Host.Set(PointerButton.Left, false);
        Host.RunFor(0.3);
    }

    /// <summary>
    /// Sectors lie 60 degrees apart, starting at the right: sector 1 gives an offset of (30, 52),
    /// sector 3 one of (-60, 0). SinCosPi returns the sine first, hence the order of y and x.
    /// </summary>
    private void Pencil(int column, int sector, int row = 0)
    {
        Hold(column, row);
        var (y, x) = float.SinCosPi(sector / 3f);
        Host.MovePointer(PointOf(View(column, row)) + (new Vector2(x, y) * 60));
        Host.Set(PointerButton.Left, false);
        Host.RunFor(0.3);
    }
}
