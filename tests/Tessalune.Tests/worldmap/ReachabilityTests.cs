/*
 * Plays the world map in a headless host to check that its buttons can be reached by pointer and
 * by gamepad on wide and tall screens. Each test starts its own host from a prepared save and lets
 * the map settle first, because the buttons are read from the running scene. Later tests open the
 * totems one by one, play a level of each, and measure the room between their levels.
 */
using Varnel.Tessalune.Level;
using Varnel.Tessalune.Level.Biomes;
using Varnel.Tessalune.UI.View;
using static Varnel.Tessalune.Playtest.MapPlay;

namespace Varnel.Tessalune.Tests;

public sealed class ReachabilityTests
{
    public static TheoryData<int, int> Shapes =>
        new() { { 540, 1260 }, { 720, 1280 }, { 768, 1024 }, { 1024, 768 }, { 1280, 720 }, { 1680, 720 } };

    /// <summary>
    /// Built anew at each call from the running map, and sorted from the top of the map down.
    /// </summary>
    private static List<MapButton> Everything =>
    [
        .. MapPath.ChooseLevelButtons.Concat<MapButton>(Totems.SelectMany(totem => totem.Levels))
            .Append(MapPath.CurrentCreditsButton)
            .OrderByDescending(button => button.Transform.Position.Y),
    ];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ThePointerGetsToEveryButton(int width, int height)
    {
        using var host = new HeadlessHost(width, height).StartOnMap(AllOpen()).SettleOnMap();
        // Without this count the loop below would pass on an empty list.
        Assert.Equal(77, Everything.Count);
        foreach (var button in Everything)
        {
            host.DragTo(button);
            host.MovePointer(Playthrough.ScreenPointOf(button.SceneObject));
            // The pointer may hover over a child of the button, so the search goes up to the
            // button itself. With nothing hovered the result is null and the check fails.
            Assert.Equal(button, EventSystem.Current!.HoveredObject?.GetComponentInParent<MapButton>());
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheGamepadGetsToEveryButton(int width, int height)
    {
        using var host = new HeadlessHost(width, height).StartOnMap(AllOpen()).SettleOnMap();
        foreach (var button in Everything)
        {
            host.SteerTo(button);
            Assert.True(IsInView(button), $"{button.SceneObject.Name} is selected out of view");
        }
    }

    // The view stops at the highest open level, which is lowest just when the totem's level has been won.
    [Theory]
    [InlineData(540, 1260)]
    [InlineData(1680, 720)]
    public void EachTotemCanBeOpenedAndPlayedAsSoonAsItIsAvailable(int width, int height)
    {
        for (var id = 0; id < 5; id++)
        {
            // The last totem depends on the other four rather than on a main level: 4 opened, with
            // 4 x 3 = 12 of their levels won.
            var save = id < BuiltInLevels.PathBiomes
                ? Saves.After(Saves.Levels.TotemConditions[id] + 1)
                : Saves.After(Saves.MainLevels).WithTotems(opened: 4, levelsWon: 12);
            using var host = new HeadlessHost(width, height).StartOnMap(save).SettleOnMap();
            var totem = Totems[id];
            host.DragTo(totem.TargetButton!);
            host.Push(Vector2.UnitY);
            host.SteerTo(totem.TargetButton!);
            host.Press(GamepadButton.South);
            host.RunFor(3);
            Assert.Equal(totem.Levels[0], Selected);
            Assert.All(totem.Levels, level => host.DragTo(level));

            host.SteerTo(totem.Levels[2]);
            host.Press(GamepadButton.South);
            host.WaitFor(EView.Playground);
            // Ids run on by three for each totem, so the third level has 2003 for totem 0 and 2015
            // for totem 4.
            Assert.Equal(2003 + (3 * id), Game.Instance.Playground.CurrentArrangement!.ID);
            Assert.Empty(host.Warnings);
        }
    }

    // The disc that a press meets spans a button's hexagon, which in portrait stands on a flat side and so is widest
    // across: a chosen level that swells to its largest keeps clear of its neighbours at rest.
    [Fact]
    public void ATotemsLevelsStandFarEnoughApartForOneToSwell()
    {
        using var host = new HeadlessHost(720, 1280).StartOnMap(AllOpen()).SettleOnMap();
        var pairs = Totems.SelectMany(totem => totem.Levels.SelectMany(level => totem.Levels.Except([level]), (level, other) => (level, other)));
        foreach (var (level, other) in pairs)
        {
            // Room is what is left between the centres beyond the neighbour's own reach. With
            // centres 3 apart and both reaches 1, the room is 2, so a largest scale of 1.5 would
            // fit.
            var (room, swollen) = (Vector3.Distance(level.FocusPosition, other.FocusPosition) - other.Reach, level.Reach * MapButtonFlying.LargestScale);
            Assert.True(room >= swollen, $"{level.SceneObject}, swelling, meets {other.SceneObject} ({room:0.00} for {swollen:0.00})");
        }
    }

    private static TotalProgress AllOpen() => Saves.After(Saves.MainLevels).WithTotems(opened: 5);
}
