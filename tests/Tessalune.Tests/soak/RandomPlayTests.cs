/*
 * Runs RandomPlay over many seeds, each from one of several saved states, and passes if none of
 * them throws. The plays add to one shared tally, which is printed at the end to show how much of
 * the game they reached.
 */
using System.Collections.Concurrent;
using Varnel.Tessalune.Level;
using Xunit.Abstractions;

namespace Varnel.Tessalune.Tests.Soaking;

public sealed class RandomPlayTests(ITestOutputHelper output)
{
    private const int FramesPerSeed = 2500;

    /// <summary>Each is a win or two short of something that happens only once.</summary>
    private static readonly Func<TotalProgress>[] s_Saves =
    [
        () => new TotalProgress(),
        () => Saves.After(11),
        () => Saves.After(Saves.MainLevels - 1),
        () => Saves.After(Saves.MainLevels).WithTotems(opened: 4, levelsWon: 11),
        () => Saves.After(26),
        () => Saves.After(44).WithTotems(opened: 2, levelsWon: 2),
        () => Saves.After(Saves.MainLevels).WithTotems(opened: 5, levelsWon: Saves.Levels.Extra),
    ];

    [Fact]
    public void RandomPlayThrowsNothingLosesNoProgressAndMeetsNoDeadEnd()
    {
        ConcurrentDictionary<string, int> tally = [];
        try
        {
            Soak.Run(shortSeeds: 4, longSeeds: 800, seed =>
            {
                // Seeds must start at 1: seed 1 takes the first save, and seed 8 takes it again.
                // The entries are functions, so each play gets a progress object of its own to
                // change.
                using var play = new RandomPlay(seed, s_Saves[(seed - 1) % s_Saves.Length](), tally);
                play.Play(FramesPerSeed);
            });
        }
        finally
        {
            // Written even after a failure.
            output.WriteLine(string.Join('\n', tally.Select(entry => $"{entry.Key}: {entry.Value}").Order()));
        }
    }
}
