using Varnel.Tessalune.Audio;
using Varnel.Tessalune.Level;
using Varnel.Tessalune.PlaygroundService;

namespace Varnel.Tessalune.View.PlaygroundEpilogStory;

/// <summary>Plays the steps that end a level, one after the other. Any input skips the rest.</summary>
public sealed class EpilogController : BoardComponent
{
    internal Transform m_EpilogStoryContainer = null!;

    private Action<bool>? m_OnEpilogComplete;
    private bool m_Success;
    private ELevelSource m_LevelSource;
    private bool m_IsActive;
    private int m_FirstFrame;
    private List<EpilogStoryPart> m_Steps = [];

    /// <summary>Starts the story, whose end or skip calls back once, with the outcome.</summary>
    public void Begin(Action<bool> onComplete, bool success, ELevelSource levelSource)
    {
        m_IsActive = true;
        m_OnEpilogComplete = onComplete;
        m_Success = success;
        m_LevelSource = levelSource;
        m_FirstFrame = Time.FrameCount;
        m_Steps = m_EpilogStoryContainer.SceneObject.GetComponentsInChildren<EpilogStoryPart>();
        Play(m_Steps, 0);
    }

    protected override void OnUpdate()
    {
        // The press that left the level is not also a skip.
        if (m_IsActive && m_FirstFrame != Time.FrameCount && Sticks.AnyInput)
        {
            Complete();
            PlaySound(ESoundName.SFX004B_Interaction);
        }
    }

    protected override void OnDisable() => m_IsActive = false;

    private void Play(List<EpilogStoryPart> steps, int index)
    {
        // A step that outlives a skip still calls back, perhaps as late as in the next story, which has a new list.
        if (!m_IsActive || steps != m_Steps)
        {
            return;
        }

        if (index < steps.Count)
        {
            steps[index].Init(Transform, m_Success, m_LevelSource, () => Play(steps, index + 1));
        }
        else
        {
            Complete();
        }
    }

    private void Complete()
    {
        m_IsActive = false;
        m_OnEpilogComplete?.Invoke(m_Success);
    }
}
