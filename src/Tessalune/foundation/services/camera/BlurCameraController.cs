namespace Varnel.Tessalune.CameraService;

/// <summary>Draws what is to be blurred into a small texture, with the angle and shape of the camera it follows.</summary>
public sealed class BlurCameraController : Component
{
    internal SceneObject? m_CameraToReplace;

    // The texture must be in place before the blur shows it.
    public BlurCameraController() => StepOrder = StepOrders.Game;

    public int ResolutionDivider { get; set; } = 3;

    private Camera Camera => field ??= Require<Camera>();

    private Camera? Followed => field ??= m_CameraToReplace?.GetComponent<Camera>();

    public void SetCameraCullingMask(int mask)
    {
        Camera.Enabled = mask > 0;
        Camera.CullingMask = mask;
    }

    public void SetCameraEnabled(bool value) => Camera.Enabled = value;

    protected override void OnUpdate()
    {
        if (Followed is null)
        {
            return;
        }

        var width = Math.Max(1, Followed.PixelWidth / ResolutionDivider);
        var height = Math.Max(1, Followed.PixelHeight / ResolutionDivider);
        if (Camera.TargetTexture is not { } texture || texture.Width != width || texture.Height != height)
        {
            Camera.TargetTexture?.Release();
            Camera.TargetTexture = new RenderTexture(width, height);
        }
    }

    // Late, because tweens move the followed angle after the per-frame steps.
    protected override void OnLateUpdate() => Camera.FieldOfView = (Followed ?? Camera).FieldOfView;
}
