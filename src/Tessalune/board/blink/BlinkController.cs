using Varnel.Tessalune.PlaygroundService;

namespace Varnel.Tessalune.Effects.Blink;

/// <summary>
/// Owns the board's blinks: one for all pencil marks and one for each linked group, so that each kind keeps in step.
/// </summary>
public sealed class BlinkController : BoardComponent
{
    private const float LongestStartDelay = 0.5f;

    public BlinkSequence UncertainBlinkSequence => field ??= new BlinkSequence(Settings.Instance.Map.UncertainBlinkLoopDuration);

    public Dictionary<int, BlinkSequence> DependentBlinkSequences { get; } = [];

    private List<BlinkSequence> All => [UncertainBlinkSequence, .. DependentBlinkSequences.Values];

    public void PlayBlinkSequence(BlinkSequence blinkSequence, float delay) => blinkSequence.Play(delay);

    public void PlayAllBlinks() => All.ForEach(sequence => sequence.Play(0));

    public void StopAllBlinks() => All.ForEach(sequence => sequence.Stop());

    public void KillAllBlinks() => All.ForEach(sequence => sequence.Kill());

    public void BlinkUncertain() => PlayBlinkSequence(UncertainBlinkSequence, 0);

    public void BlinkDependentGroup(int id) => PlayBlinkSequence(GetBlinkSequence(id), 0);

    /// <summary>A group's blink. A new one starts out of step with the others, which helps to tell groups apart.</summary>
    public BlinkSequence GetBlinkSequence(int dependentID)
    {
        if (!DependentBlinkSequences.TryGetValue(dependentID, out var sequence))
        {
            sequence = DependentBlinkSequences[dependentID] = new BlinkSequence(Settings.Instance.Map.RandomBlinkLoopDuration);
            PlayBlinkSequence(sequence, Chance.Range(0, LongestStartDelay));
        }

        return sequence;
    }

    protected override void OnWake()
    {
        Playground.NewGameStarted += PlayAllBlinks;
        Playground.MapCompleted += KillAllBlinks;
    }
}
