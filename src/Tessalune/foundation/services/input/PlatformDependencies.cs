/*
 * Sets its object's active state from the Mobile flag alone, once at start and again at every
 * controller change.
 */
namespace Varnel.Tessalune.Utilities;

/// <summary>Keeps its object active only on the platforms named.</summary>
public sealed class PlatformDependencies : Component
{
    [EnumFlag]
    internal EPlatformType m_VisibleOnPlatforms = EPlatformType.Mobile;

    protected override void OnStart()
    {
        Game.Instance.ControllerDetection.ControllerHasChanged += Apply;
        Apply(null);
    }

    protected override void OnDestroy()
    {
        if (Game.Exists)
        {
            Game.Instance.ControllerDetection.ControllerHasChanged -= Apply;
        }
    }

    /// <summary>
    /// The controller is ignored: Editor | Mobile (3) shows the object, Standalone (4) hides it.
    /// </summary>
    private void Apply(Controller? controller) => SceneObject.SetActive(m_VisibleOnPlatforms.HasFlag(EPlatformType.Mobile));
}
