using Varnel.Tessalune.Utilities;

namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Keeps an object active only on the platforms it is meant for.</summary>
public sealed class PathObjectPlatformDependencies : PathDecorator<IPathObject>
{
    internal EPlatformType m_VisibleOnPlatforms = EPlatformType.Mobile;

    protected override void OnInit()
    {
        Validate();
        FollowController(Validate);
    }

    private void Validate() => SceneObject.SetActive(m_VisibleOnPlatforms.HasFlag(EPlatformType.Mobile));
}
