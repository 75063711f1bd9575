namespace Varnel.Tessalune.Level.Biomes;

/// <summary>The after-level panel's HUD.</summary>
public sealed class IntermediateWorldHUD : Component
{
    internal SceneObject m_AnalogIcon = null!;
    internal SceneObject m_HeartIcon = null!;
    internal Finger m_Finger = null!;

    public SceneObject AnalogIcon => m_AnalogIcon;
    public SceneObject HeartIcon => m_HeartIcon;
    public Finger Finger => m_Finger;

    /// <summary>The tutorial cannot be a favourite; after it the stick hint takes the heart's place.</summary>
    public void ShowHintFor(ELevelSource source)
    {
        AnalogIcon.SetActive(source == ELevelSource.Tutorial);
        HeartIcon.SetActive(source != ELevelSource.Tutorial);
    }
}
