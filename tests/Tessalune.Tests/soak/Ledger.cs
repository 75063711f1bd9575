/*
 * Holds the ids of the levels won, beginning with those in the starting progress, and compares
 * them with the saved preferences file. Win must be called while the won board is still the
 * current one, and Check once the game has saved.
 */
using System.Text.Json.Nodes;
using Varnel.Tessalune.Level;

namespace Varnel.Tessalune.Tests.Soaking;

/// <summary>Keeps its own account of what the player has earned, and holds the file on the disk to it.</summary>
internal sealed class Ledger(TotalProgress start)
{
    /// <summary>
    /// WonIn leaves this id out, as Win does not enter the tutorial either.
    /// </summary>
    private const int TutorialId = 1;

    private readonly SortedSet<int> m_Won = [.. WonIn(start)];
    private TotalProgress m_LastSeen = start;

    /// <summary>Enters a win of the level in play. The tutorial has a flag of its own.</summary>
    public void Win()
    {
        if (Game.Instance.Playground is { CurrentSource: not ELevelSource.Tutorial, CurrentArrangement: { } board })
        {
            // A set, so winning a level again changes nothing.
            m_Won.Add(board.ID);
        }
    }

    public void Check(string dataFolder)
    {
        var preferences = JsonNode.Parse(File.ReadAllText(Path.Combine(dataFolder, "preferences.json")))!;
        var saved = TotalProgress.FromJson((string)preferences[ProgressController.PROGRESS_KEY]!)!;
        var won = WonIn(saved).ToList();
        // Compares in both directions: a lost win fails, and so does a saved one that was not
        // earned.
        Assert.True(
            m_Won.SetEquals(won),
            $"Won but not saved: {string.Join(' ', m_Won.Except(won))}. "
            + $"Saved but not won: {string.Join(' ', won.Except(m_Won))}.");
        // Milestones may be added between two checks, but one seen before must not disappear.
        Assert.Empty(Milestones(m_LastSeen).Except(Milestones(saved)));
        m_LastSeen = saved;
    }

    private static IEnumerable<int> WonIn(TotalProgress progress) =>
        progress.Levels.Where(level => level.Success && level.ID != TutorialId).Select(level => level.ID);

    private static IEnumerable<string> Milestones(TotalProgress progress) =>
        progress.TotemsUnlocked.Select(totem => (Name: $"totem {totem.ID}", IsReached: totem.Unlocked))
            .Append((Name: "tutorial", IsReached: progress.TutorialCompleted))
            .Append((Name: "first totem", IsReached: progress.UnlockTotemShown))
            .Append((Name: "credits", IsReached: progress.CreditsShown))
            .Where(milestone => milestone.IsReached).Select(milestone => milestone.Name);
}
