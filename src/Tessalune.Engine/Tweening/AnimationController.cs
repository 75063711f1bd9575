namespace Varnel.Engine;

/// <summary>Plays one animation at a time, each started by a named trigger.</summary>
public sealed class AnimationController : Component
{
    private readonly Dictionary<int, (Action<Sequence> Fill, bool Interrupts)> m_Animations = [];
    private Sequence? m_Playing;

    public static int TriggerHash(string trigger) => trigger.GetHashCode(StringComparison.Ordinal);

    /// <summary>Gives a trigger its animation. One that does not interrupt is ignored while another plays.</summary>
    public AnimationController On(string trigger, Action<Sequence> fill, bool interrupts = true)
    {
        m_Animations[TriggerHash(trigger)] = (fill, interrupts);
        return this;
    }

    public void SetTrigger(string trigger) => SetTrigger(TriggerHash(trigger));

    public void SetTrigger(int hash)
    {
        if (m_Animations.TryGetValue(hash, out var animation) && (animation.Interrupts || m_Playing is not { IsActive: true }))
        {
            // The interrupted animation jumps to its end, so that nothing is left half moved.
            m_Playing?.Kill(complete: true);
            animation.Fill(RestartSequence(ref m_Playing));
        }
    }
}
