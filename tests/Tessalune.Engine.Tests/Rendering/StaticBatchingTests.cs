/*
 * Draws a tree of meshes before and after combining and compares both pictures corner by corner.
 */
namespace Varnel.Engine.Tests;

public class StaticBatchingTests : EngineTest
{
    [Fact]
    public void CombinedMeshesDrawTheSamePictureFromFewerRenderersAndFollowTheirRoot()
    {
        var root = new SceneObject("Decoration").Scaled(0.5f).Turned(20).Mesh(Mesh.Quad, color: Color.Red);
        root.Child("Joins").At(1, 2).Scaled(2).Mesh(Mesh.Quad, color: Color.Green);
        // The sprite is drawn between two meshes and breaks the run, so the next mesh cannot join
        // the root.
        root.Child("Sprite between").Sprite(Sprite.White);
        root.Child("Starts anew").At(-1, 0).Mesh(Mesh.Quad).Child("Joins").Turned(45).Mesh(Mesh.Quad);
        root.Child("Farther").At(0, 0, 2).Mesh(Mesh.Quad);
        root.Child("Other order").At(0, 0, 2).Mesh(Mesh.Quad, order: 1);
        root.Child("Own values").At(0, 0, 2).Mesh(Mesh.Quad, order: 1).Require<Renderer>().Properties.SetFloat("_Alpha", 1);
        root.At(1, 1);
        var before = Picture();

        // Combining happens away from the position compared, so the pictures match only if the
        // result moves with the root.
        StaticBatching.Combine(root.At(0, 0));
        root.At(1, 1);

        Assert.Equal(before, Picture(), (a, b) => a.Color == b.Color && Vector3.Distance(a.Position, b.Position) < 1e-4f);
        var joined = root.GetComponentsInChildren<Renderer>().Where(part => !part.Enabled);
        Assert.Equal(["Joins", "Joins"], joined.Select(part => part.SceneObject.Name));
    }

    private Vertex[] Picture()
    {
        Host.Step();
        // Resolving the indices makes the comparison independent of how vertices are shared or
        // split into buffers.
        return Array.ConvertAll(Host.Frame.Indices.ToArray(), index => Host.Frame.Vertices[index]);
    }
}
