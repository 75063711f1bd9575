/*
 * Chains the steps of the story. Init, which must come first, collects them and clears their done
 * marks; Execute then runs the first, and each step is handed a callback that runs the one after
 * it, until the index passes the last and CompleteStory reports the end. ForceCompleteStory cuts
 * this short.
 */
namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Runs the steps under it, in hierarchy order, once the after-level panel's buttons are in place.</summary>
public sealed class IntermediateStoryController : Component
{
    private List<IntermediateStoryPoint> m_Story = [];
    private Action? m_OnStoryComplete;

    public bool IsActive { get; private set; }
    public ELevelSource CurrentSource { get; private set; }

    public void Init(ELevelSource source, Action? onComplete)
    {
        IsActive = true;
        CurrentSource = source;
        m_OnStoryComplete = onComplete;
        m_Story = GetComponentsInChildren<IntermediateStoryPoint>();
        m_Story.ForEach(step => step.Init());
    }

    public void Execute() => CompleteNextStoryPart(m_Story, 0);

    public void CompleteNextStoryPart(List<IntermediateStoryPoint> steps, int id)
    {
        if (id < steps.Count)
        {
            steps[id].Execute(CurrentSource, () => CompleteNextStoryPart(steps, id + 1));
        }
        else
        {
            CompleteStory();
        }
    }

    public void CompleteStory()
    {
        // Keeps the completion callback from being invoked twice for one story.
        if (!IsActive)
        {
            return;
        }

        foreach (var step in m_Story.Where(step => !step.Done))
        {
            step.ForceComplete();
            Log.Warning($"Cleaning needed: {step.GetType().Name}. Tell developer about this problem");
        }

        IsActive = false;
        m_OnStoryComplete?.Invoke();
    }

    public void ForceCompleteStory()
    {
        // Forcing a step stops its pause and drops its callback, so the chain cannot go on by
        // itself; steps not yet reached act here, in list order.
        m_Story.ForEach(step => step.ForceComplete());
        CompleteStory();
    }
}
