/*
 * Applies the angle for the current resolution at OnInit and follows later changes; without a Game
 * the object keeps its rotation.
 */
using Varnel.Tessalune.CameraService;

namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Turns an object with the screen, as the board's fields turn.</summary>
public sealed class PathObjectOrientationController : PathDecorator<IPathObject>
{
    internal float m_PortraitRotation;
    internal float m_LandscapeRotation;

    protected override void OnInit()
    {
        if (Game.Exists)
        {
            Apply(Game.Instance.ScreenController.ResolutionController.CurrentResolution);
            FollowResolution(Apply);
        }
    }

    /// <summary>
    /// Only a width below the height is portrait, so a square screen takes the landscape angle.
    /// </summary>
    private void Apply(MyResolution resolution) =>
        TurnTo(resolution.Width < resolution.Height ? m_PortraitRotation : m_LandscapeRotation);
}
