/*
 * Checks how the map scrolls: where it stops, how far the wheel carries it, and where it goes when
 * the gamepad takes over. Each test starts the map from a save that fixes the highest open level,
 * moves the view through the host, and compares the altitude with the positions of level buttons.
 */
using Varnel.Tessalune.Level.Biomes;
using static Varnel.Tessalune.Playtest.MapPlay;

namespace Varnel.Tessalune.Tests;

public sealed class ScrollTests : HostTest
{

    /// <summary>
    /// Counts over the whole test, so a later check includes the earlier knocks.
    /// </summary>
    private int LimitSounds => Host.Sounds.Count(sound => sound.Contains("ScrollLimit"));


    [Fact]
    public void TheViewStopsAtTheSeaFloorAndAtTheHighestOpenLevelAndKnocksOnce()
    {
        Host.StartOnMap(Saves.After(2)).SettleOnMap();
        Host.DragMap(-0.9f);
        Assert.Equal(5.4f, Altitude, 0.01f);
        Host.RunFor(3);
        Assert.Equal(1, LimitSounds);

        // The second drag pushes on towards the limit, yet the total may rise by only one knock.
        Host.DragMap(0.9f);
        Host.DragMap(0.9f);
        Assert.Equal(MainLevel(3).StartLocalPos.Y, Altitude, 0.1f);
        Assert.Equal(2, LimitSounds);
    }

    // Where the view may rise to is kept between frames, and a win moves it up to the level that it opens.
    [Fact]
    public void AfterAWinTheViewRisesToTheLevelThatItOpened()
    {
        Host.StartOnLevel(3).WinBoard();
        Host.WaitForPanel();
        Host.Press(Key.Escape);
        Host.SettleOnMap();
        Host.DragMap(-0.9f);
        Host.DragMap(0.9f);
        Host.DragMap(0.9f);
        Assert.InRange(Altitude, MainLevel(4).StartLocalPos.Y, MainLevel(5).StartLocalPos.Y);
    }

    [Fact]
    public void WithEveryLevelUnlockedTheViewRisesToTheTopOfTheSky()
    {
        Host.StartOnMap(options: new() { UnlockAllLevels = true }).SettleOnMap();
        Host.MovePointer(new Vector2(640, 360));
        Host.TurnWheel(100);
        Host.RunFor(2);
        // The top keeps the same margin of 5.4 as the sea floor does, which gives 164.6.
        Assert.Equal(170 - 5.4f, Altitude, 0.01f);
    }

    [Fact]
    public void WheelStepsAddUpAndAReversalStartsFromRest()
    {
        Host.StartOnMap(Saves.After(40)).SettleOnMap().MovePointer(new Vector2(640, 360));
        var one = Travel(-1);
        Assert.InRange(one, -6, -2);
        Assert.Equal(3 * one, Travel(-1, -1, -1), 0.2f);
        // A reversal drops what is left of the first step instead of adding to it. If one step
        // travels -4, three travel -12, while down and then up ends at +4, not 0.
        Assert.Equal(-one, Travel(-1, 1), 0.3f);
        Assert.Equal((MainLevel(41), EScrollStatus.Idle), (Selected, Map.BiomeScrollView.ScrollStatus));

        float Travel(params float[] steps)
        {
            var before = Altitude;
            Array.ForEach(steps, step => Host.TurnWheel(step));
            Host.RunFor(4);
            return Altitude - before;
        }
    }

    [Fact]
    public void TakingUpTheGamepadSnapsToTheNearestLevel()
    {
        Host.StartOnMap(Saves.After(40)).SettleOnMap().DragTo(MainLevel(30));
        // Worked out before the press, since the snap changes the altitude that it is measured
        // from.
        var nearest = MapPath.DefaultLevelButtons.MinBy(level => Math.Abs(level.StartLocalPos.Y - Altitude))!;
        Host.Press(GamepadButton.Select);
        Host.RunFor(1);
        Assert.Equal(nearest, Selected);
        Assert.Equal(nearest.StartLocalPos.Y, Altitude, 0.01f);
    }
}
