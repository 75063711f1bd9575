using Varnel.Tessalune.Audio;
using Varnel.Tessalune.Level;
using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.View.PlaygroundEpilogStory;

/// <summary>
/// Fades the hints, then the fields from the outside in. The central field stays, to become the level's button again.
/// </summary>
public sealed class HideElements : EpilogStoryPart
{
    private const float WaveDelay = 0.15f;

    protected override void Play(Transform owner, bool success, ELevelSource levelSource, Action done) =>
        StartRoutine(Hide(Playground.CurrentArrangement!, success, done));

    private static IEnumerator<Wait> Hide(Arrangement board, bool success, Action done)
    {
        foreach (var hint in Playground.Hints)
        {
            hint.BeginFade(0, instant: false);
        }

        yield return Wait.Seconds(WaveDelay);

        // A wave is what lies farther out than all before it, so only a list that runs inward gives clean rings.
        var centre = board.ClosestElement;
        var left = board.Fields.Values.Where(field => field != centre)
            .OrderByDescending(field => field.PositionId.Distance(centre!.PositionId))
            .ToDictionary(field => field, _ => true);
        while (left.Count > 0)
        {
            foreach (var field in board.FindFarestElements(left, []))
            {
                field.BeginFade(0, instant: false);
                left.Remove(field);
            }

            if (!success)
            {
                PlaySound(ESoundName.SFX018_HideArrangement);
            }

            yield return Wait.Seconds(WaveDelay);
        }

        done();
    }
}
