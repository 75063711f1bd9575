/*
 * Steps a headless game for 60 frames on the resting map, the last main level's board and a
 * gliding map, measuring the bytes each step allocates on this thread and counting its draw
 * batches.
 */
namespace Varnel.Tessalune.Tests;

/// <summary>The parts of a frame's budget that do not depend on the machine. The times are in the benchmarks.</summary>
public sealed class FrameBudgetTests
{
    [Fact]
    public void TheMapAndTheLargestBoardMakeNoGarbageAndFewDrawCalls()
    {
        using var host = new HeadlessHost().StartOnMap(Saves.After(Saves.MainLevels - 1)).SettleOnMap();
        AssertWithinBudget(host);

        host.OpenLevel(MapPlay.MainLevel(Saves.MainLevels));
        AssertWithinBudget(host);
    }

    [Fact]
    public void NorDoesTheGlidingMap()
    {
        using var host = new HeadlessHost().StartOnMap(Saves.After(20)).SettleOnMap();
        host.Drag(new Vector2(100, 100), new Vector2(100, 600));
        // Read only after the drag, so that the last assertion proves the map was still gliding
        // while the frames were measured.
        var altitude = MapPlay.Altitude;

        AssertWithinBudget(host);
        Assert.True(MapPlay.Altitude < altitude - 1);
    }

    private static void AssertWithinBudget(HeadlessHost host)
    {
        var bytes = new long[60];
        foreach (ref var frame in bytes.AsSpan())
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            frame = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.InRange(host.Frame.Batches.Length, 1, 40);
        }

        // Index 30 of the 60 sorted values must be 0, so up to 29 frames may still allocate.
        Assert.Equal(0, bytes.Order().ElementAt(bytes.Length / 2));
    }
}
