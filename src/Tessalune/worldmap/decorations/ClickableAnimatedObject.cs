/*
 * Connects a button's click to an animation trigger once, at start, so a different trigger name
 * must be set before then.
 */
namespace Varnel.Tessalune.Level.Biomes;

/// <summary>A decoration that answers a click with an animation.</summary>
public sealed class ClickableAnimatedObject : Component
{
    public const string DefaultTrigger = "OnClick";

    internal AnimationController? m_Animator;
    internal Button? m_Button;
    internal string m_TriggerName = DefaultTrigger;

    private int m_TriggerHash;

    protected override void OnStart()
    {
        m_TriggerHash = AnimationController.TriggerHash(m_TriggerName);
        // Only a reference left empty is looked up among the children; an assigned one is kept.
        m_Animator ??= GetComponentInChildren<AnimationController>();
        m_Button ??= GetComponentInChildren<Button>();
        m_Button!.Clicked += () => m_Animator!.SetTrigger(m_TriggerHash);
    }
}
