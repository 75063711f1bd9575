/*
 * Builds a fixed load for the renderer by placing half-transparent quads in a headless scene,
 * stepping it once and returning the resulting draw list.
 */
namespace Varnel.Tessalune.Benchmarks;

/// <summary>The yardstick for drawing: four blended full-screen layers and 500 sprites, in the plainest shader.</summary>
internal static class ReferenceFrame
{
    private const int Layers = 4;
    private const int Sprites = 500;
    private const float SpritePixels = 48;

    public static DrawList Build()
    {
        using var host = new HeadlessHost();
        Assets.MountNow("loading");
        var picture = Assets.Sprite(Stage.LoadingScene.Logo);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var view = camera.ViewSizeAt(1);
        for (var layer = 0; layer < Layers; layer++)
        {
            Add(Vector2.Zero, view);
        }

        // View height over screen height is the world units in a pixel, so on a screen 720 pixels
        // high a sprite takes 48/720, a fifteenth, of the view.
        var size = new Vector2(SpritePixels * view.Y / Screen.Height);
        for (var sprite = 0; sprite < Sprites; sprite++)
        {
            // Scaling by the view less one sprite keeps even the outermost sprites wholly in view.
            Add(new Vector2(Chance.Range(-0.5f, 0.5f), Chance.Range(-0.5f, 0.5f)) * (view - size), size);
        }

        host.Step();
        return host.Frame;

        void Add(Vector2 place, Vector2 extent) => new SceneObject("Picture").At(place.X, place.Y, 1).Scaled(extent.X, extent.Y)
            .Mesh(Mesh.Quad, color: Color.White.WithAlpha(0.5f), material: new Material(Shader.Default, picture));
    }
}
