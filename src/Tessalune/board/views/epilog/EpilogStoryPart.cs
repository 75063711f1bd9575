using Varnel.Tessalune.Level;
using Varnel.Tessalune.PlaygroundService;

namespace Varnel.Tessalune.View.PlaygroundEpilogStory;

/// <summary>One step of the epilog, which plays only for some sources and outcomes.</summary>
public abstract class EpilogStoryPart : BoardComponent
{
    internal ELevelSource m_SupportedSources =
        ELevelSource.Default | ELevelSource.Additional | ELevelSource.Progressive | ELevelSource.Tutorial;

    internal bool m_PlayIfSuccess = true;
    internal bool m_PlayIfNotSuccess;

    /// <summary>Tells whether the step plays. It calls back when it is over, or at once when it does not play.</summary>
    public bool Init(Transform owner, bool success, ELevelSource levelSource, Action? callback)
    {
        if ((levelSource & m_SupportedSources) == 0 || !(success ? m_PlayIfSuccess : m_PlayIfNotSuccess))
        {
            callback?.Invoke();
            return false;
        }

        Play(owner, success, levelSource, () => callback?.Invoke());
        return true;
    }

    protected abstract void Play(Transform owner, bool success, ELevelSource levelSource, Action done);
}
