using Varnel.Tessalune.Level;

namespace Varnel.Tessalune.View.PlaygroundEpilogStory;

/// <summary>The store edition's epilog for a created board. A left click ends it at once and without a sound.</summary>
public sealed class SCreatorEpilogController : Component
{
    internal Transform m_EpilogStoryContainer = null!;

    /// <summary>Ends the running epilog; null while there is none.</summary>
    private Action? m_Finish;

    /// <param name="onComplete">Called once, although the steps play on after a click.</param>
    public void Begin(Action<bool> onComplete, bool success)
    {
        var parts = m_EpilogStoryContainer.SceneObject.GetComponentsInChildren<EpilogStoryPart>();
        var finish = m_Finish = () => onComplete(success);
        Play(0);

        void Play(int index)
        {
            if (index < parts.Count)
            {
                parts[index].Init(Transform, success, ELevelSource.Default, () => Play(index + 1));
            }
            else if (ReferenceEquals(m_Finish, finish))
            {
                Complete();
            }
        }
    }

    protected override void OnUpdate()
    {
        if (Input.WentDown(PointerButton.Left))
        {
            Complete();
        }
    }

    private void Complete()
    {
        (var finish, m_Finish) = (m_Finish, null);
        finish?.Invoke();
    }
}
