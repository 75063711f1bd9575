using Varnel.Tessalune.Model;
using Varnel.Tessalune.Tests.Soaking;
using Varnel.Tessalune.UI.View;

namespace Varnel.Tessalune.Tests.Foundation;

/// <summary>Whatever the reader accepts, the board and the creator must be able to show.</summary>
public class OddLevelTests
{
    // Odd, but within what a board may hold: the far edges of the grid, the highest answer, hidden and linked fields.
    private static readonly string[] s_OddLevels =
    [
        "{}",
        """{"HintsContainers":[{"HintsData":[{"Direction":1,"IsActive":true}]}]}""",
        """{"Fields":[{"IdX":65536,"IdY":-65536},{"IdX":-65536,"IdY":-65536,"TargetValue":1}]}""",
        """{"Fields":[{"TargetValue":7,"IsLocked":true,"DependentId":0},""" +
            """{"IdX":1,"TargetValue":7,"DependentId":99}]}""",
        """{"Fields":[{"TargetValue":7,"isUnknown":true,"DependentId":1},""" +
            """{"IdX":1,"TargetValue":0,"DependentId":1}]}""",
    ];

    /// <summary>The odd levels, every one of which must be read, and those damaged copies that are.</summary>
    private static List<Arrangement> Boards
    {
        get
        {
            var odd = s_OddLevels.Select(Read).ToList();
            var damaged = Mutator.Variants(Assets.Text("levels/main/46").Text, 50).Select(Read).OfType<Arrangement>().ToList();
            Assert.All(odd, Assert.NotNull);
            Assert.NotEmpty(damaged);
            return [.. odd.OfType<Arrangement>(), .. damaged];
        }
    }

    [Fact]
    public void TheyCanBeOpenedTappedAndLeft()
    {
        using var host = new HeadlessHost().StartOnMap();
        foreach (var board in Boards)
        {
            Game.Instance.LevelManager.Storage.Levels[0] = board;
            host.MovePointer(Vector2.Zero);
            host.RunFor(1);
            host.OpenLevel(Game.Instance.Biomes.PathController.DefaultLevelButtons[0]);
            host.Press(GamepadButton.DpadRight);
            host.Press(GamepadButton.South);
            Game.Instance.Playground.CloseIncompletePlayground();
            host.RunUntil(() => Playthrough.View != EView.Playground);

            // A board whose lines are empty or given is won as soon as it stands.
            if (Playthrough.View == EView.Intermediate)
            {
                host.WaitForPanel();
                host.Press(GamepadButton.East);
            }

            host.WaitForMap();
        }
    }

    [Fact]
    public void TheyCanBeLoadedIntoTheCreator()
    {
        using var host = new HeadlessHost().StartInCreator();
        foreach (var board in Boards)
        {
            Game.Instance.Creator.LoadArrangement(board);
            host.Click(new Vector2(800, 360));
        }

        Assert.Equal(EView.Creator, Playthrough.View);
    }

    private static Arrangement? Read(string text)
    {
        Game.Instance.LevelManager.DeserializeLevel(out Arrangement? board, text);
        return board;
    }
}
