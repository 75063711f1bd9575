namespace Varnel.Tessalune.CameraService;

/// <summary>A screen size in pixels. A value, because it is read in every frame.</summary>
public readonly record struct MyResolution(int Width, int Height)
{
    public float AspectRatio => (float)Width / Height;

    public float AspectRatioInverted => (float)Height / Width;

    public override string ToString() => $"[{Width}, {Height}]";
}
