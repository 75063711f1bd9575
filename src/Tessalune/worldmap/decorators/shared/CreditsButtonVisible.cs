namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Shows the credits button's content only while it is unlocked.</summary>
public sealed class CreditsButtonVisible : PathDecorator<CreditsButton>
{
    internal SceneObject m_TargetContainer = null!;

    protected override void OnInit()
    {
        Owner.UnlockedChanged += m_TargetContainer.SetActive;
        OnClear(() => Owner.UnlockedChanged -= m_TargetContainer.SetActive);
    }
}
