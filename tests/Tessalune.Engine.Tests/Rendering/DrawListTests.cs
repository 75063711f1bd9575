/*
 * Checks what a step of the headless host puts into the frame: which quads, in what order, with
 * which values and in how many batches. Tests place objects before the base class's camera, step,
 * then read the frame, which holds only the latest step's drawing. The label tests need no step,
 * as they ask the label itself for its lines and bounds.
 */
namespace Varnel.Engine.Tests;

public class DrawListTests : EngineTest
{
    private static readonly Shader s_Fading = new("Fading", ShaderInput.Opacity("_Alpha"), ShaderInput.Color("_Color"));

    private IEnumerable<Vertex[]> Quads => Host.Frame.Vertices.ToArray().Chunk(4);

    [Fact]
    public void ThingsAreDrawnByOrderThenDistanceThenHierarchyAndOnlyWhenSeen()
    {
        Square(mark: 4, order: 1).At(0, 0, 5);
        Square(mark: 2);
        Square(mark: 3);
        Square(mark: 1).At(0, 0, 1);
        // The squares marked 9 must not appear: one is far to the side, one is behind the camera
        // at z -10, and one is on a layer outside the mask.
        Square(mark: 9).At(50, 0);
        Square(mark: 9).At(0, 0, -20);
        Square(mark: 9).OnLayer(3);
        Camera.CullingMask = 1;
        Host.Step();

        // Mark 4 is farthest but has the higher order, so it comes last; mark 1 at z 1 lies behind
        // 2 and 3, which tie and keep their order of creation.
        Assert.Equal([1, 2, 3, 4], Quads.Select(quad => quad[0].Color.R));
        Assert.Equal(1, Host.Frame.Batches.Length);

        static SceneObject Square(int mark, int order = 0) =>
            new SceneObject("Square").Sprite(Sprite.White, order, new Color(mark, 0, 0));
    }

    [Fact]
    public void ARenderersOwnValuesBeatItsMaterialsWithoutBreakingTheBatch()
    {
        var material = new Material(s_Fading);
        material.Properties.SetFloat("_Alpha", 0.5f);
        foreach (var alpha in new float?[] { null, 0.25f, 0 })
        {
            var renderer = new SceneObject("Square").Sprite(Sprite.White, material: material).Require<Renderer>();
            if (alpha is { } own)
            {
                renderer.Properties.SetFloat("_Alpha", own);
            }
        }

        Host.Step();

        // The square whose own opacity is 0 leaves no quad, so three renderers give two.
        Assert.Equal([0.5f, 0.25f], Quads.Select(quad => quad[0].Values[4]));
        Assert.Equal(1, Host.Frame.Batches.Length);
    }

    [Fact]
    public void InstancesTakeTheirOwnEntriesAndLastOneFrame()
    {
        var block = new PropertyBlock();
        block.SetFloatArray("_Alpha", [0.1f, 0.2f, 0.3f]);
        Matrix4x4[] places = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(2, 0, 0)];
        Graphics.DrawMeshInstanced(Mesh.Quad, new Material(s_Fading), places, block, 0, 0);
        Host.Step();
        // Two places use the first two of three entries; the left edges are 0 - 0.5 and 2 - 0.5.
        Assert.Equal([(-0.5f, 0.1f), (1.5f, 0.2f)], Quads.Select(quad => (quad[0].Position.X, quad[0].Values[4])));

        Host.Step();
        Assert.Equal(0, Host.Frame.Vertices.Length);
    }

    [Fact]
    public void TheProjectionAgreesWithTheCamerasOwnConversions()
    {
        Camera.ViewportRect = new Rect(0.25f, 0, 0.5f, 1);
        Camera.SceneObject.Turned(30);
        // The viewport spans x 320 to 960, so (800, 540) is three quarters across and up, which is
        // 0.5 on both clip axes.
        var world = Camera.ScreenToWorldPoint(new Vector3(800, 540, 7));
        Host.Step();

        var clip = Vector4.Transform(world, Host.Frame.Passes[0].ViewProjection);
        Assert.True(Vector2.Distance(new Vector2(0.5f), clip.AsVector2() / clip.W) < 1e-4f);
        Assert.True(Vector2.Distance(new Vector2(800, 540), Camera.WorldToScreenPoint(world)) < 0.01f);
    }

    [Fact]
    public void ALabelWrapsBetweenWordsAndCentresItsLines()
    {
        var label = new SceneObject("Root").Child("Label", 3, 0).Label(BlockFont(), 1, "ab cd efgh").Require<Label>();
        label.Wraps = true;

        // Six half-unit letters fit the width of 3. "ab cd" is 2.5 wide, and two lines stand 1 +
        // 0.5 high; the bounds take half of each.
        Assert.Equal(new Bounds(Vector3.Zero, new Vector3(1.25f, 0.75f, 0)), label.WorldBounds);
        Assert.Equal(2, label.LineCount);
    }

    [Fact]
    public void AWordWiderThanTheLineIsBrokenAtItsEdge()
    {
        var label = new SceneObject("Root").Child("Label", 3, 0).Label(BlockFont(), 1, "ab /abcdefghijklm").Require<Label>();
        label.Wraps = true;

        // Six letters to a line: the word starts on a line of its own and goes on over two more.
        Assert.Equal(4, label.LineCount);
        Assert.Equal(3, label.WorldBounds.Size.X);
    }

    [Theory]
    [InlineData(0.25f, 0.5f, 1)]
    [InlineData(0.75f, 0.75f, 2)]
    public void ALabelShrinksUntilItsLinesFitTheHeightButNoFurther(float smallest, float size, int lines)
    {
        var label = new SceneObject("Root").Child("Label", 3, 1).Label(BlockFont(), 1, "ab cd ef gh").Require<Label>();
        label.Wraps = true;

        label.ShrinkToFit(largest: 1, smallest);
        Assert.Equal((size, lines), (label.FontSize, label.LineCount));
    }

    [Fact]
    public void AVisibilityGroupReportsChangesOnly()
    {
        using var group = new VisibilityGroup { TargetCamera = Camera, Radius = 1 };
        group.StateChanged += visible => Heard.Add($"{visible}");
        Host.Step(2);
        group.Center = new Vector3(0, 40, 0);
        Host.Step(2);

        Assert.Equal(["True", "False"], Heard);
    }
}
