/*
 * Plays the first-run tutorial, in which a finger points at the field to tap and an equation shows
 * the sum so far. The constructor starts the game up to the playground, and a test usually waits
 * until IsTutorialActive is false, since input before that is ignored. From there PointedAt tells
 * where the finger is and Equation gives the glyphs in reading order, both looked up afresh at
 * each use because they move as the player acts or turns the screen.
 */
using Varnel.Tessalune.PlaygroundService.TutorialService;
using Varnel.Tessalune.UI.View;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.Tests.Board;

public sealed class TutorialTests : BoardTest
{
    public TutorialTests() => Host.StartGame().WaitFor(EView.Playground);

    private static TutorialFinger Finger => Playground.TutorialController.Finger;

    /// <summary>
    /// Looked up by index throughout: 0, 1 and 2 are the three fields of the only line, which has
    /// to sum to 6.
    /// </summary>
    private static List<FieldView> Fields => Playground.GetCurrentFieldViews();

    /// <summary>The index of the field under the finger; -1 while the finger is away.</summary>
    private static int PointedAt => Part(Finger, "Hand").Alpha < 1
        ? -1
        : Fields.FindIndex(view => Vector3.Distance(view.Transform.Position, Finger.Transform.Position) < 0.01f);

    /// <summary>The numbers and signs from left to right.</summary>
    private static List<SpriteRenderer> Equation =>
    [
        .. Playground.GetComponentsInChildren<TutorialGlyph>()
            .Select(glyph => glyph.GetComponentInChildren<SpriteRenderer>()!)
            .OrderBy(glyph => glyph.Transform.Position.X),
    ];

    [Fact]
    public void TappingWhereverTheFingerPointsWinsTheTutorial()
    {
        // A click and a pause during the introduction must both have no effect.
        Host.ClickOn(Fields[1]);
        Host.Press(Key.Escape);
        Assert.Equal(("0 0 0", false), (Values, Playground.IsCompleted));
        Host.RunUntil(() => !Playground.IsTutorialActive);

        List<int> pointed = [];
        // The limit of ten ends the loop if the finger leads nowhere; the list then fails the
        // comparison below.
        while (!Playground.IsCompleted && pointed.Count < 10)
        {
            pointed.Add(PointedAt);
            Host.Touch(PointOf(Finger));
            Host.RunFor(1);
            // One second after a touch the finger is away, and after another it points at the next
            // field.
            Assert.Equal(-1, PointedAt);
            Host.RunFor(1);
        }

        // Two rounds make 2 + 2 + 2 = 6.
        Assert.Equal([0, 1, 2, 0, 1, 2], pointed);
        Host.WaitFor(EView.Intermediate);
        Assert.True(Game.Instance.TutorialCompleted);
        Assert.Equal([1], Results);
    }

    [Fact]
    public void WhenTheSumIsTooHighTheFingerPointsAtTheLastThree()
    {
        Host.RunUntil(() => !Playground.IsTutorialActive);
        // The values become 3, 3 and 1, a sum of 7. Field 0 holds a 3 as well, so the expected 1
        // shows that the last of them is chosen.
        foreach (var index in new[] { 0, 0, 0, 1, 1, 1, 2 })
        {
            Host.ClickOn(Fields[index]);
        }

        Host.RunFor(2);

        Assert.Equal(1, PointedAt);
    }

    [Theory]
    [InlineData(1, "")]
    [InlineData(2, "unknown")]
    [InlineData(3, "6")]
    public void TheOneMissingNumberOrAWrongSumPulsesUntilTheNextInput(int filled, string expected)
    {
        Host.RunUntil(() => !Playground.IsTutorialActive);
        // Each click sets a 1. After one, two numbers are missing and nothing pulses; after two,
        // the single gap does; after three, 1 + 1 + 1 is not 6 and the target does.
        Fields[..filled].ForEach(view => Host.ClickOn(view));

        Host.RunFor(1.8);
        // A glyph at rest has a scale of exactly 1, so the margin picks out those caught in
        // mid-pulse.
        Assert.Equal(expected, NamesOf(Equation.Where(glyph => glyph.Transform.LocalScale.X > 1.01f)));

        Host.Press(Key.C);
        Host.RunFor(0.5);
        Assert.All(Equation, glyph => Assert.Equal(1, glyph.Transform.LocalScale.X));
    }

    [Fact]
    public void TheEquationReadsAcrossAndTheFingerKeepsItsFieldWhenTheScreenTurns()
    {
        Host.RunUntil(() => !Playground.IsTutorialActive);
        Host.ClickOn(Fields[0]);
        Host.RunFor(2);

        foreach (var portrait in new[] { true, false })
        {
            Turn(portrait);
            Assert.Equal("1 plus unknown plus unknown equals 6", NamesOf(Equation));
            Assert.All(Equation, glyph => Assert.Equal(Equation[0].Transform.Position.Y, glyph.Transform.Position.Y, 0.01f));
            Assert.Equal(1, PointedAt);

            var hint = Playground.GetComponentInChildren<HintView>()!;
            // The hint has to turn with the board so that its drop points along the line, while
            // its number stays upright.
            var toLine = Vector3.Normalize(Fields[^1].Transform.Position - hint.Transform.Position);
            Assert.Equal(0, Vector3.Distance(toLine, Part(hint, "Drop").Transform.Right), 0.01f);
            Assert.Equal(0, Vector3.Distance(Vector3.UnitY, hint.GetComponentInChildren<Label>()!.Transform.Up), 0.01f);
        }
    }

    [Fact]
    public void PauseSkipsTheTutorialOnceThePlayerHasTheBoard()
    {
        Host.RunUntil(() => !Playground.IsTutorialActive);

        Host.Press(Key.Escape);
        // Nothing is reported at the press itself, only by the time the map is back. Leaving gives
        // 0 where a win gives 1, yet the tutorial counts as completed in both cases.
        Assert.Empty(Results);
        Host.WaitForMap();

        Assert.Equal([0], Results);
        Assert.True(Game.Instance.TutorialCompleted);
        Assert.Equal(0, Part(Finger, "Hand").Alpha);
    }

    /// <summary>
    /// Takes the last part of each sprite's name, which makes an equation readable as "1 plus
    /// unknown".
    /// </summary>
    private static string NamesOf(IEnumerable<SpriteRenderer> glyphs) =>
        string.Join(' ', glyphs.Select(glyph => Path.GetFileName(glyph.Sprite!.Name)));
}
