/*
 * Caps the used width by setting ResolutionController's WidthModifier, then gives the map and
 * board cameras the same centred viewport. It measures once at start and again on each Measuring
 * event, which Announce raises before it reads the size for its listeners.
 */
namespace Varnel.Tessalune.CameraService;

/// <summary>Uses only a centred band of a very wide screen. Its own camera clears the bars at the sides.</summary>
public sealed class ResolutionLimiter : Component
{
    internal float m_WidthRangeAspect = 2.3333333f;

    public float ViewportWidth
    {
        get;
        set => Resolution.WidthModifier = field = value;
    } = 1;

    private static ResolutionController Resolution => Game.Instance.ScreenController.ResolutionController;

    protected override void OnStart()
    {
        if (!Game.Exists)
        {
            Destroy();
            return;
        }

        Measure();
        Resolution.Measuring += () =>
        {
            Measure();
            NarrowCameras();
        };
    }

    private void Measure()
    {
        // Taken from the full screen, because CurrentResolution already contains the modifier
        // being computed here.
        var aspect = Resolution.CurrentBaseResolution.AspectRatio;
        var isTooWide = aspect > m_WidthRangeAspect;
        // At 2800 x 1000 the aspect is 2.8, so the share is 2.3333 / 2.8 = 0.833, and each side
        // bar takes 0.083.
        ViewportWidth = isTooWide ? m_WidthRangeAspect / aspect : 1;
        Require<Camera>().Enabled = isTooWide;
    }

    private void NarrowCameras()
    {
        var band = new Rect((1 - ViewportWidth) / 2, 0, ViewportWidth, 1);
        Game.Instance.Biomes.CamRef.ViewportRect = band;
        Game.Instance.Camera.CameraRef.ViewportRect = band;
    }
}
