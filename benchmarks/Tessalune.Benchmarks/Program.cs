/*
 * Runs the sections named as arguments, in that order, or the whole table in its own order; ends
 * with 0 if no target was missed, otherwise 1, and 2 for an unknown name.
 */
using Varnel.Tessalune.Benchmarks;

var sections = new OrderedDictionary<string, Action<Report>>
{
    ["frames"] = FrameBenchmark.Run,
    ["creator"] = CreatorBenchmark.Run,
    ["drawing"] = DrawingBenchmark.Run,
    ["start"] = StartBenchmark.Run,
    ["content"] = ContentBenchmark.Run,
};

if (!args.All(sections.ContainsKey))
{
    Console.Error.WriteLine($"Name any of {string.Join(", ", sections.Keys)}, or nothing to measure them all.");
    return 2;
}

var report = new Report();
foreach (var name in args.Length > 0 ? args : [.. sections.Keys])
{
    sections[name](report);
}

return report.Finish() ? 0 : 1;
