using Varnel.Tessalune.Audio;
using Varnel.Tessalune.Level;
using Varnel.Tessalune.PlaygroundService;

namespace Varnel.Tessalune.View.PlaygroundEpilogStory;

/// <summary>Plays the steps that end a level, one after the other. Any input skips the rest.</summary>
public sealed class EpilogController : BoardComponent
{
    internal Transform m_EpilogStoryContainer = null!;

    private Story? m_Story;

    /// <param name="onComplete">Called once, with <paramref name="success"/>.</param>
    public void Begin(Action<bool> onComplete, bool success, ELevelSource levelSource)
    {
        var steps = m_EpilogStoryContainer.SceneObject.GetComponentsInChildren<EpilogStoryPart>();
        m_Story = new Story(steps, success, levelSource, onComplete, Time.FrameCount);
        Play(m_Story, 0);
    }

    protected override void OnUpdate()
    {
        // The press that left the level is not also a skip.
        if (m_Story is { } story && story.FirstFrame != Time.FrameCount && Sticks.AnyInput)
        {
            Complete(story);
            PlaySound(ESoundName.SFX004B_Interaction);
        }
    }

    protected override void OnDisable() => m_Story = null;

    private void Play(Story story, int step)
    {
        // A step that outlives a skip still calls back.
        if (!ReferenceEquals(story, m_Story))
        {
            return;
        }

        if (step < story.Steps.Count)
        {
            story.Steps[step].Init(Transform, story.Success, story.Source, () => Play(story, step + 1));
        }
        else
        {
            Complete(story);
        }
    }

    private void Complete(Story story)
    {
        m_Story = null;
        story.OnComplete(story.Success);
    }

    private sealed record Story(
        List<EpilogStoryPart> Steps, bool Success, ELevelSource Source, Action<bool> OnComplete, int FirstFrame);
}
