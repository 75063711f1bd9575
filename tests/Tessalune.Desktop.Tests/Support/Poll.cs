using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Varnel.Desktop.Tests;

/// <summary>Waits for what another process does. The limit only ends a test that has failed, so it is generous.</summary>
internal static class Poll
{
    public static TimeSpan Limit { get; } = TimeSpan.FromMinutes(2);

    public static void Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(20))
        {
            Assert.True(clock.Elapsed < Limit, "Never came true: " + description);
        }
    }
}
