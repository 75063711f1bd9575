using Varnel.Tessalune.Level;

namespace Varnel.Tessalune.View.PlaygroundEpilogStory;

/// <summary>The store edition's epilog for a created board. A left click ends it at once and without a sound.</summary>
public sealed class SCreatorEpilogController : Component
{
    internal Transform m_EpilogStoryContainer = null!;

    private List<EpilogStoryPart> m_Parts = [];
    private Action<bool>? m_OnEpilogComplete;
    private bool m_Success;
    private bool m_IsActive;

    /// <param name="onComplete">Called once, although the steps play on after a click.</param>
    public void Begin(Action<bool> onComplete, bool success)
    {
        m_IsActive = true;
        m_OnEpilogComplete = onComplete;
        m_Success = success;
        m_Parts = m_EpilogStoryContainer.SceneObject.GetComponentsInChildren<EpilogStoryPart>();
        Play(m_Parts, 0);
    }

    protected override void OnUpdate()
    {
        if (Input.WentDown(PointerButton.Left))
        {
            Complete();
        }
    }

    private void Play(List<EpilogStoryPart> parts, int index)
    {
        // A step of an earlier epilog may still call back.
        if (parts != m_Parts)
        {
            return;
        }

        if (index < parts.Count)
        {
            parts[index].Init(Transform, m_Success, ELevelSource.Default, () => Play(parts, index + 1));
        }
        else
        {
            Complete();
        }
    }

    private void Complete()
    {
        if (m_IsActive)
        {
            m_IsActive = false;
            m_OnEpilogComplete?.Invoke(m_Success);
        }
    }
}
