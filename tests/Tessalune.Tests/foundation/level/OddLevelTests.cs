using Varnel.Tessalune.Model;
using Varnel.Tessalune.Tests.Soaking;
using Varnel.Tessalune.UI.View;

namespace Varnel.Tessalune.Tests.Foundation;

/// <summary>Whatever the reader accepts, the board and the creator must be able to show.</summary>
public class OddLevelTests
{
    private static readonly string[] s_OddLevels =
    [
        "{}",
        """{"HintsContainers":[{"HintsData":[{"Direction":1,"IsActive":true}]}]}""",
        """{"Fields":[{"IdX":2147483647,"IdY":-2147483648},{"IdX":-2147483648,"IdY":-2147483648,"TargetValue":1}]}""",
        """{"Fields":[{"TargetValue":-7,"IsLocked":true,"DependentId":-1},""" +
            """{"IdX":1,"TargetValue":2147483647,"DependentId":99}]}""",
        """{"Fields":[{"TargetValue":99,"isUnknown":true,"DependentId":1},""" +
            """{"IdX":1,"TargetValue":-2147483648,"DependentId":1}]}""",
    ];

    private static IEnumerable<Arrangement> Boards => s_OddLevels
        .Concat(Mutator.Variants(Assets.Text("levels/main/46").Text, 50))
        .Select(text =>
        {
            Game.Instance.LevelManager.DeserializeLevel(out Arrangement? board, text);
            return board;
        })
        .OfType<Arrangement>();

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
}
