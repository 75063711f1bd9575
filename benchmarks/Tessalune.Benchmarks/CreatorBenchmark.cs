namespace Varnel.Tessalune.Benchmarks;

/// <summary>Opening the creator, and 500 edits of a board of 40 fields.</summary>
internal static class CreatorBenchmark
{
    private const int Edits = 500;
    private const int EditsCompared = 80;

    private static readonly Key[] s_Answers = [Key.Digit1, Key.Digit2, Key.Digit3];
    private static readonly (int X, int Y)[] s_Slots = [.. Enumerable.Range(0, 40).Select(i => (9 + (i % 8), 10 + (i / 8)))];

    public static void Run(Report report)
    {
        var (opening, edits) = Work();
        Report.Heading("The creator");
        report.Check("opening, longest frame", opening, 100, "ms");
        report.Check("an edit of 40 fields, median", edits.Median(time => time), 8, "ms");
        report.Check("an edit of 40 fields, 99th percentile", edits.Percentile(99, time => time), 8, "ms");

        // Once more, because code that is still being compiled would hide a slowdown. The tenth allowed is for noise.
        (_, edits) = Work();
        var slowdown = edits.TakeLast(EditsCompared).Median(time => time) / edits.Take(EditsCompared).Median(time => time);
        report.Check($"the last {EditsCompared} of {Edits} edits against the first", slowdown, 1.1, "times");
    }

    public static void DrawBoard(HeadlessHost host)
    {
        for (var number = 0; number < s_Slots.Length; number++)
        {
            Edit(host, number);
        }
    }

    private static (double Opening, List<double> Edits) Work()
    {
        using var host = new HeadlessHost().StartOnMap();
        var opening = FrameCost.Record(host, host.OpenCreator).Max(frame => frame.Milliseconds);
        DrawBoard(host);
        return (opening, [.. Enumerable.Range(s_Slots.Length, Edits).Select(number => Edit(host, number))]);
    }

    /// <summary>Gives the next slot an answer other than the one it has.</summary>
    /// <returns>The milliseconds of the frames in which the key goes down and up.</returns>
    private static double Edit(HeadlessHost host, int number)
    {
        var (x, y) = s_Slots[number % s_Slots.Length];
        host.PointAtSlot(x, y);
        return FrameCost.Record(host, () => host.Press(s_Answers[number % s_Answers.Length])).Sum(frame => frame.Milliseconds);
    }
}
