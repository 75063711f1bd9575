using Varnel.Tessalune.Level.Biomes;
using static Varnel.Tessalune.Playtest.MapPlay;

namespace Varnel.Tessalune.Tests;

public sealed class ScrollTests : IDisposable
{
    private readonly HeadlessHost m_Host = new();

    private int LimitSounds => m_Host.Sounds.Count(sound => sound.Contains("ScrollLimit"));

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void TheViewStopsAtTheSeaFloorAndAtTheHighestOpenLevelAndKnocksOnce()
    {
        m_Host.StartOnMap(Saves.After(2)).SettleOnMap();
        m_Host.DragMap(-0.9f);
        Assert.Equal(5.4f, Altitude, 0.01f);
        m_Host.RunFor(3);
        Assert.Equal(1, LimitSounds);

        m_Host.DragMap(0.9f);
        m_Host.DragMap(0.9f);
        Assert.Equal(MainLevel(3).StartLocalPos.Y, Altitude, 0.1f);
        Assert.Equal(2, LimitSounds);
    }

    [Fact]
    public void WithEveryLevelUnlockedTheViewRisesToTheTopOfTheSky()
    {
        m_Host.StartOnMap(options: new() { UnlockAllLevels = true }).SettleOnMap();
        m_Host.MovePointer(new Vector2(640, 360));
        m_Host.TurnWheel(100);
        m_Host.RunFor(2);
        Assert.Equal(170 - 5.4f, Altitude, 0.01f);
    }

    [Fact]
    public void WheelStepsAddUpAndAReversalStartsFromRest()
    {
        m_Host.StartOnMap(Saves.After(40)).SettleOnMap().MovePointer(new Vector2(640, 360));
        var one = Travel(-1);
        Assert.InRange(one, -6, -2);
        Assert.Equal(3 * one, Travel(-1, -1, -1), 0.2f);
        Assert.Equal(-one, Travel(-1, 1), 0.3f);
        Assert.Equal((MainLevel(41), EScrollStatus.Idle), (Selected, Map.BiomeScrollView.ScrollStatus));

        float Travel(params float[] steps)
        {
            var before = Altitude;
            Array.ForEach(steps, step => m_Host.TurnWheel(step));
            m_Host.RunFor(4);
            return Altitude - before;
        }
    }

    [Fact]
    public void TakingUpTheGamepadSnapsToTheNearestLevel()
    {
        m_Host.StartOnMap(Saves.After(40)).SettleOnMap().DragTo(MainLevel(30));
        var nearest = MapPath.DefaultLevelButtons.MinBy(level => Math.Abs(level.StartLocalPos.Y - Altitude))!;
        m_Host.Press(GamepadButton.Select);
        m_Host.RunFor(1);
        Assert.Equal(nearest, Selected);
        Assert.Equal(nearest.StartLocalPos.Y, Altitude, 0.01f);
    }
}
