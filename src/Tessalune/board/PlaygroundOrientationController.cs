namespace Varnel.Tessalune.PlaygroundService;

/// <summary>Sets the board's depth, and with it its size, for the shape of the screen.</summary>
public sealed class PlaygroundOrientationController : Component
{
    private const float WideAspectRatio = 1.7777778f;

    internal float m_PortraitPosZ = 3;
    internal float m_LandscapePosZ = 18;
    internal float m_UltraWidePosZ = 23;

    /// <summary>The value of the developer's slider.</summary>
    public float VerticalPositionZ { get; set; }

    public void SetZPosition(float value) => Transform.Position = Transform.Position with { Z = value };

    protected override void OnStart()
    {
        Game.Instance.ScreenController.ScreenUpdated += OnScreenUpdated;
        OnScreenUpdated();
    }

    private void OnScreenUpdated()
    {
        var screen = Game.Instance.ScreenController;
        var isUltraWide = screen.ResolutionController.CurrentResolution.AspectRatio > WideAspectRatio;
        var landscapePosZ = isUltraWide ? m_UltraWidePosZ : m_LandscapePosZ;
        SetZPosition(screen.IsPortrait ? m_PortraitPosZ : landscapePosZ);
    }
}
