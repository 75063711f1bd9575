/*
 * Renders frames with a vignette on the camera and reads their vertices: alpha must be 1 at the
 * screen corners, and no vertex may lie near the middle.
 */
namespace Varnel.Engine.Tests;

public class PostProcessingTests : EngineTest
{
    [Fact]
    public void AVignetteIsDrawnLastAndIsDeepestInTheCornersWhereverTheCameraStands()
    {
        Camera.SceneObject.At(3, 40, -10)
            .With<PostProcessing>(out var stack, stack => stack.Profile = new(new Vignette(Color.Black)));
        new SceneObject("Square").At(3, 40).Sprite(Sprite.White, order: int.MaxValue);
        Host.Step();

        // The square owns the first four vertices although its order is the highest possible, so
        // those from index 4 on are the vignette's.
        var shade = Host.Frame.Vertices[4..].ToArray()
            .Select(vertex => (At: Camera.WorldToScreenPoint(vertex.Position), vertex.Color.A)).ToList();
        Assert.Equal(Color.White, Host.Frame.Vertices[0].Color);
        Assert.All([new(0, 0), new(1280, 0), new(0, 720), new Vector2(1280, 720)],
            corner => Assert.Contains(shade, point => point.A == 1 && Vector2.Distance(point.At, corner) < 1));
        Assert.DoesNotContain(shade, point => Vector2.Distance(point.At, Middle) < 200);

        stack.Enabled = false;
        Host.Step();
        Assert.Equal(4, Host.Frame.Vertices.Length);
    }
}
