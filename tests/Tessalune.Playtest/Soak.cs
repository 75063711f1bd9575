using System.Collections.Concurrent;
using System.Globalization;

namespace Varnel.Tessalune.Playtest;

/// <summary>
/// Runs a seeded test at the size that TESSALUNE_SOAK asks for: short when it is unset, "long",
/// or only the seeds named, as in "17" or "100-199".
/// </summary>
public static class Soak
{
    public const string Variable = "TESSALUNE_SOAK";

    private const int FailuresShown = 40;

    // A seed takes seconds. The limit only gives a hang its seed.
    private static readonly TimeSpan s_Patience = TimeSpan.FromMinutes(15);

    private static string? Size => Environment.GetEnvironmentVariable(Variable);

    public static bool IsLong => Size == "long";

    /// <summary>Runs every seed, also after one has failed, and then throws with each failure under its seed.</summary>
    public static void Run(int shortSeeds, int longSeeds, Action<int> run, int threads = 3)
    {
        ConcurrentDictionary<int, Exception> failures = [];
        var seeds = Seeds(shortSeeds, longSeeds);
        seeds.AsParallel().WithDegreeOfParallelism(threads).ForAll(seed =>
        {
            try
            {
                Task.Factory.StartNew(() => run(seed), TaskCreationOptions.LongRunning)
                    .WaitAsync(s_Patience).GetAwaiter().GetResult();
            }
            catch (Exception error)
            {
                failures[seed] = error;
            }
        });

        if (!failures.IsEmpty)
        {
            var reports = failures.OrderBy(failure => failure.Key).Take(FailuresShown)
                .Select(failure => $"{Variable}={failure.Key} repeats this: {failure.Value}");
            var summary = $"{failures.Count} of {seeds.Count()} seeds failed.";
            throw new InvalidOperationException(string.Join("\n\n", reports.Prepend(summary)));
        }
    }

    private static IEnumerable<int> Seeds(int shortSeeds, int longSeeds)
    {
        if (string.IsNullOrEmpty(Size) || IsLong)
        {
            return Enumerable.Range(1, IsLong ? longSeeds : shortSeeds);
        }

        var ends = Array.ConvertAll(Size.Split('-'), end => int.Parse(end, CultureInfo.InvariantCulture));
        return Enumerable.Range(ends[0], ends[^1] - ends[0] + 1);
    }
}
