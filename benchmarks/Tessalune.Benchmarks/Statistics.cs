namespace Varnel.Tessalune.Benchmarks;

/// <summary>Summaries of a series of measurements.</summary>
internal static class Statistics
{
    extension<T>(IEnumerable<T> samples)
    {
        public double Median(Func<T, double> value) => samples.Percentile(50, value);

        /// <summary>The least value that so many percent of the samples do not exceed.</summary>
        public double Percentile(int percent, Func<T, double> value)
        {
            var sorted = samples.Select(value).Order().ToList();
            return sorted[(int)Math.Ceiling(sorted.Count * percent / 100.0) - 1];
        }
    }
}
