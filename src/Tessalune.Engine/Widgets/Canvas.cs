namespace Varnel.Engine;

/// <summary>The root rectangle of a group of images and labels, standing in the world or fitted to a camera's view.</summary>
public sealed class Canvas : Component
{
    /// <summary>When set, the canvas's images take the pointer through this camera only.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Added to the sorting order of every image and label on the canvas.</summary>
    public int SortingOrder { get; set; }

    /// <summary>When set, the canvas stands this far in front of <see cref="WorldCamera"/> and fills its view.</summary>
    public float? PlaneDistance { get; set; }

    /// <summary>A fitted canvas is this many canvas units along the view's shorter side.</summary>
    public float ShortSide { get; set; } = 720;

    internal static void FitAll(SceneIndex index) => index.Canvases.ForEach(static canvas => canvas.Fit());

    private void Fit()
    {
        if (WorldCamera is null || PlaneDistance is not { } distance)
        {
            return;
        }

        var pixels = WorldCamera.PixelRect.Size;
        var size = pixels * ShortSide / Math.Min(pixels.X, pixels.Y);
        Rectangle.SizeDelta = size;
        var worldScale = new Vector3(WorldCamera.ViewSizeAt(distance).Y / size.Y);
        Transform.LocalScale = worldScale / (Transform.Parent?.WorldScale ?? Vector3.One);
        Transform.EulerAngles = WorldCamera.Transform.EulerAngles;
        Transform.Position = WorldCamera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, distance));
    }
}
