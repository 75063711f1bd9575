/*
 * Tests creator parts that are mostly built by hand on new scene objects beside the running
 * creator: a delayed win check, an epilog, a snapshot of hint flags and the editor of group
 * numbers. The host starts first because the parts use its board, views or settings. Time moves
 * only through RunFor and Step, so the delays are checked exactly and without real waiting.
 */
using Varnel.Tessalune.Model;
using Varnel.Tessalune.PlaygroundService;
using Varnel.Tessalune.Stage;
using Varnel.Tessalune.SteamCreator;
using Varnel.Tessalune.SteamCreator.Utilities;
using Varnel.Tessalune.Tests.Foundation;
using Varnel.Tessalune.View.PlaygroundEpilogStory;
using static Varnel.Tessalune.Playtest.CreatorPlay;

namespace Varnel.Tessalune.Tests.Creator;

public class StoreEditionTests : CreatorTest
{
    [Fact]
    public void TheWinCheckWaitsASecondFromTheLastChange()
    {
        using var host = new HeadlessHost().StartInCreator();
        host.EditSlot(12, 12, Key.Digit2);
        var (field, wins) = (SlotAt(12, 12).SlotModel.FieldValue!, 0);
        var check = new SceneObject("Check").AddComponent<SCreatorWinCondition>();
        check.GameFinished += () => wins++;
        check.Init(Creator.CurrentArrangement, Creator.HintsContainerViews);

        // The changes fall at 0, 0.9 and 1.8 seconds. A wait that did not restart would run from
        // the change to 1 until 1.9, find the right 2 back in the field and report a win too
        // early.
        foreach (var value in new[] { 2, 1, 2 })
        {
            field.SetCurrentValue(value);
            host.RunFor(0.9);
            Assert.Equal(0, wins);
        }

        host.RunFor(2);
        Assert.Equal(1, wins);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheEpilogEndsOnceAfterItsStepsOrAtAClick(bool clicks)
    {
        using var host = new HeadlessHost().StartInCreator();
        var story = new SceneObject("Story").With<DelayAfterCompleteMap>();
        var epilog = story.AddComponent<SCreatorEpilogController>(epilog => epilog.m_EpilogStoryContainer = story.Transform);
        List<bool> results = [];

        epilog.Begin(results.Add, success: true);
        // The left button ends the epilog at once and the right one does not. The five seconds
        // that follow must bring the missing result in one case and no second one in the other.
        host.Press(clicks ? PointerButton.Left : PointerButton.Right);
        Assert.Equal(clicks ? 1 : 0, results.Count);

        host.RunFor(5);
        Assert.Equal([true], results);
    }

    [Fact]
    public void TheHistoryKeepsTheFlagsOfItsMoment()
    {
        using var host = new HeadlessHost().StartInCreator();
        host.EditSlot(12, 12, Key.Digit2);
        host.ClickOn(HintAt(11, 12, EHexDirection.Right));
        // Taken while the hint is on. The next click switches it off on the board, and the history
        // must still answer true.
        var history = new SCreatorHintsHistory(Creator.HintsContainerViews);
        host.ClickOn(HintAt(11, 12, EHexDirection.Right));

        (bool, bool) Recall(int x, EHexDirection direction)
        {
            // The container and hint are new objects, so the history has to match them by position
            // and direction. A hint it knows to be off gives (true, false), an unknown one (false,
            // false).
            var (cell, hint) = (Cells.Container(x, 12), new Hint(direction));
            return (history.ContainsHint(cell, hint), history.GetHintValue(cell, hint));
        }

        Assert.Equal((true, true), Recall(11, EHexDirection.Right));
        Assert.Equal((true, false), Recall(13, EHexDirection.Left));
        Assert.Equal((false, false), Recall(11, EHexDirection.Left));
    }

    [Fact]
    public void TheGroupEditorsPartsColourValidateAndHighlightARow()
    {
        using var host = new HeadlessHost().StartInCreator();
        var editor = new SceneObject("Editor", hasRectangle: true);
        var row = editor.Child("Row", 100, 20).At(5, 40).Image(null)
            .With<DependentBorderColor>(border => border.m_DependentId = 1);
        var label = row.Fill("Text").Label(Fonts.Regular, 12).Require<Label>();
        row.With(out TextInput input, input => input.Label = label).With(out DependentIdValidator validator);
        // Connected before the texts are set below, since it is this event that lets the validator
        // replace what was typed.
        input.ValueChanged += validator.ValidateValue;
        var highlight = editor.Child("Highlight", 100, 20).At(7, 0).With<SelectableArea>();
        host.Step();

        SelectableArea.Instance.UpdatePosition(row.Rectangle);

        // Only the height follows the row: y becomes 40, while x stays at the highlight's own 7
        // and does not turn into the row's 5.
        Assert.Equal(new Vector2(7, 40), highlight.Rectangle.AnchoredPosition);
        Assert.Equal(Settings.Instance.Creator.Config.DependentGroupColors[1], row.Require<Image>().Color);
        // An entry that is not accepted falls back to 1, as "25" and the empty text do, while "13"
        // is reduced to 3.
        foreach (var (typed, kept) in new[] { ("2", "2"), ("25", "1"), ("13", "3"), ("", "1") })
        {
            input.Text = typed;
            Assert.Equal(kept, input.Text);
        }
    }
}
