namespace Varnel.Tessalune.Utilities;

/// <summary>Gives the camera on its object a post-processing profile, on a device that can afford it.</summary>
public sealed class PostStackBootstrapper : Component
{
    internal PostProcessingProfile? m_ProfileToEnable;

    /// <summary>Every build counts as the phone's, so without this the profile is never used.</summary>
    internal bool m_UseOnAndroid;

    /// <summary>Counted from 1, the lowest.</summary>
    public int MinimumTierToIncludeProfile { get; set; } = 2;

    protected override void OnWake()
    {
        var isCapable = Graphics.Tier + 1 >= MinimumTierToIncludeProfile && Graphics.SupportsInstancing;
        if (m_ProfileToEnable is not null && isCapable && m_UseOnAndroid)
        {
            SceneObject.AddComponent<PostProcessing>(stack => stack.Profile = m_ProfileToEnable);
        }
    }
}
