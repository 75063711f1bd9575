using Varnel.Tessalune.Level;

namespace Varnel.Tessalune.View.PlaygroundEpilogStory;

/// <summary>Leaves the finished board on show for a moment.</summary>
public sealed class DelayAfterCompleteMap : EpilogStoryPart
{
    internal float m_Duration = 1;

    protected override void Play(Transform owner, bool success, ELevelSource levelSource, Action done) =>
        this.StartMethodDelayed(m_Duration, done);
}
