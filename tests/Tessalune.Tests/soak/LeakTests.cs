/*
 * Plays the same round of levels and screens again and again on one host and checks that nothing
 * alive piles up. Round ends on the settled map and returns counts by name: event handlers,
 * objects, tweens, routines and components. The first round is the measure, and each later one
 * must give the same numbers.
 */
using Varnel.Tessalune.Level.Biomes;
using Varnel.Tessalune.UI.View;
using Xunit.Abstractions;
using static Varnel.Tessalune.Playtest.MapPlay;

namespace Varnel.Tessalune.Tests.Soaking;

public sealed class LeakTests(ITestOutputHelper output)
{
    /// <summary>
    /// Has to match what Round opens: level 59, the board that follows its panel, two totem levels
    /// and the tutorial.
    /// </summary>
    private const int OpeningsPerRound = 5;

    [Fact]
    public void OpeningAndLeavingLevelsLeavesNothingBehind()
    {
        var save = Saves.After(Saves.MainLevels).WithTotems(opened: 5, levelsWon: Saves.Levels.Extra);
        using var host = new HeadlessHost().StartOnMap(save).SettleOnMap();

        // The first round fills the pools and sets the other orientation's path up.
        var first = Round(host);
        // A long run makes 200 / 5 = 40 more rounds, a short one just one.
        var rounds = Soak.IsLong ? 200 / OpeningsPerRound : 1;
        for (var round = 0; round < rounds; round++)
        {
            // Except compares name and number together, so a count that rose or fell is reported,
            // and so is a new name.
            var changed = Round(host).Except(first);
            Assert.Empty(changed.Select(count => $"{count.Key}: {first.GetValueOrDefault(count.Key)}, then {count.Value}"));
        }

        output.WriteLine($"After {rounds * OpeningsPerRound} more openings, as after the first {OpeningsPerRound}: "
            + $"{host.Runtime.Census} objects, tweens and routines, and {Listeners.Count().Values.Sum()} listeners.");
    }

    /// <summary>Leaves a level in each way there is, visits the other screens, and counts what is alive.</summary>
    private static SortedDictionary<string, int> Round(HeadlessHost host)
    {
        Open(host, MainLevel(59));
        host.WinBoard();
        host.WaitForPanel();
        host.Press(GamepadButton.South);
        host.WaitForBoard();
        host.TurnScreen();
        Leave(host);

        Open(host, Totems[3].Levels[0]);
        host.ClickOn(Game.Instance.Playground.GetCurrentFieldViews().First(view => view.IsEditable));
        host.Set(GamepadButton.RightShoulder, true);
        host.Push(Vector2.UnitX);
        // Makes sure that the menu really opened, or the round would not cover it.
        Assert.True(Game.Instance.Playground.IsContextMenuShown);
        host.Set(GamepadButton.RightShoulder, false);
        host.TurnScreen();
        Leave(host);

        Open(host, Totems[3].Levels[1]);
        host.WinBoard();
        host.SettleOnMap();

        Open(host, MapPath.CurrentTutorialButton);
        host.RunUntil(() => !Game.Instance.Playground.IsTutorialActive);
        host.Press(GamepadButton.Start);
        host.SettleOnMap();

        host.OpenCreator();
        host.ClickOn("BackToMap");
        host.SettleOnMap();

        // Long enough for the last sound to end.
        host.Step(80, seconds: 0.1);
        var counts = Listeners.Count();
        (counts["objects"], counts["tweens"], counts["routines"]) = host.Runtime.Census;
        counts["components"] = Scenes.FindComponents<Component>(includeInactive: true).Count;
        return counts;
    }

    private static void Open(HeadlessHost host, ChooseLevelButton button)
    {
        // The button must be in view before it can be clicked.
        host.DragTo(button);
        host.ClickOn(button);
        host.WaitFor(EView.Playground);
        host.RunFor(4);
    }

    private static void Leave(HeadlessHost host)
    {
        host.Press(GamepadButton.Start);
        host.Press(GamepadButton.West);
        host.SettleOnMap();
    }
}
