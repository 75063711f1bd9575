namespace Varnel.Engine;

/// <summary>What the graphics device can do, and meshes drawn for one frame without an object of their own.</summary>
public static class Graphics
{
    // The hosts refuse to start on anything less, so these hold on every machine.
    public static bool SupportsInstancing => true;
    public static int ShaderLevel => 45;

    /// <summary>From 0, the lowest, to 2.</summary>
    public static int Tier => 2;

    public static void DrawMesh(
        Mesh mesh, Material material, in Matrix4x4 matrix, PropertyBlock? properties, int layer, int sortingOrder) =>
        DrawMeshInstanced(mesh, material, new ReadOnlySpan<Matrix4x4>(in matrix), properties, layer, sortingOrder);

    /// <summary>Draws the mesh once for each matrix, in one batch. Instance i takes entry i of the block's arrays.</summary>
    public static void DrawMeshInstanced(
        Mesh mesh, Material material, ReadOnlySpan<Matrix4x4> matrices, PropertyBlock? properties, int layer, int sortingOrder) =>
        Runtime.Current.MeshQueue.Add(mesh, material, matrices, properties, layer, sortingOrder);
}
