namespace Varnel.Tessalune.Benchmarks;

/// <summary>The game's own work in a frame: steps, tweens and the draw list. It needs no display.</summary>
internal static class FrameBenchmark
{
    public static void Run(Report report)
    {
        // A pass that is not counted, for the runtime to compile what it has to.
        foreach (var scenario in Scenario.All)
        {
            Play(scenario);
        }

        foreach (var scenario in Scenario.All)
        {
            var frames = Play(scenario);
            Report.Heading($"The game's own work: {scenario.Name} ({frames.Count} frames)");
            report.Check("median frame", frames.Median(frame => frame.Milliseconds), 0.5, "ms");
            report.Check("99th percentile", frames.Percentile(99, frame => frame.Milliseconds), 2, "ms");
            report.Check("most draw calls", frames.Max(frame => frame.DrawCalls), 40, "");

            const string allocation = "allocation in the median frame";
            var bytes = frames.Median(frame => frame.Bytes);
            if (scenario.AllocatesNothing)
            {
                report.Check(allocation, bytes, 0, "bytes");
            }
            else
            {
                Report.Note(allocation, bytes, "bytes");
            }
        }
    }

    private static List<FrameCost> Play(Scenario scenario)
    {
        using var host = new HeadlessHost();
        scenario.Reach(host);
        return FrameCost.Record(host, () => scenario.Play(host));
    }
}
