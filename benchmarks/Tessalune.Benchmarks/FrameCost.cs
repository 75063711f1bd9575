using System.Diagnostics;

namespace Varnel.Tessalune.Benchmarks;

/// <summary>What one frame took of the game's thread, from its input to its finished draw list.</summary>
internal readonly record struct FrameCost(double Milliseconds, long Bytes, int DrawCalls)
{
    /// <summary>Measures every frame that <paramref name="play"/> runs.</summary>
    public static List<FrameCost> Record(HeadlessHost host, Action play, Action<FrameCost>? afterEach = null)
    {
        var frames = new List<FrameCost>();
        var (startTime, startBytes) = (0L, 0L);
        host.FrameStarting += Start;
        host.FrameEnded += End;
        play();
        host.FrameStarting -= Start;
        host.FrameEnded -= End;
        return frames;

        void Start() => (startBytes, startTime) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());

        void End()
        {
            var time = Stopwatch.GetElapsedTime(startTime).TotalMilliseconds;
            frames.Add(new FrameCost(time, GC.GetAllocatedBytesForCurrentThread() - startBytes, host.Frame.Batches.Length));
            afterEach?.Invoke(frames[^1]);
        }
    }
}
