/*
 * Holds mesh draws until the frame is built. Add fills the record at m_Count, creating one only
 * when all are taken. Draws exposes the records before m_Count, and Clear only resets that count,
 * so old records keep their contents until they are overwritten.
 */
using System.Runtime.InteropServices;

namespace Varnel.Engine;

/// <summary>The meshes handed to <see cref="Graphics"/> in this frame. The records are reused from frame to frame.</summary>
internal sealed class MeshQueue
{
    private readonly List<MeshDraw> m_Draws = [];
    private int m_Count;

    public ReadOnlySpan<MeshDraw> Draws => CollectionsMarshal.AsSpan(m_Draws)[..m_Count];

    public void Add(
        Mesh mesh, Material material, ReadOnlySpan<Matrix4x4> matrices, PropertyBlock? properties, int layer, int order)
    {
        if (m_Count == m_Draws.Count)
        {
            m_Draws.Add(new MeshDraw());
        }

        var draw = m_Draws[m_Count];
        (draw.Mesh, draw.Material, draw.Layer, draw.SortingOrder) = (mesh, material, layer, order);
        draw.Instances.Clear();
        for (var i = 0; i < matrices.Length; i++)
        {
            // Values are fixed here, not at the draw. With three matrices and the second hidden,
            // instances 0 and 2 remain, each with its own values.
            if (material.Resolve(properties, i, out var values))
            {
                draw.Instances.Add((matrices[i], values));
            }
        }

        // A record without instances is not counted, so the next Add overwrites it and Position
        // can rely on Instances[0].
        if (draw.Instances.Count > 0)
        {
            m_Count++;
        }
    }

    public void Clear() => m_Count = 0;
}

internal sealed class MeshDraw : IDrawable
{
    public Mesh Mesh { get; set; } = Mesh.Quad;
    public Material Material { get; set; } = Material.Default;
    public int Layer { get; set; }
    public int SortingOrder { get; set; }
    public List<(Matrix4x4 Matrix, ShaderValues Values)> Instances { get; } = [];
    public Vector3 Position => Instances[0].Matrix.Translation;

    public void Draw(DrawList list, Camera camera)
    {
        var picture = Material.Picture ?? Sprite.White;
        foreach (ref var instance in CollectionsMarshal.AsSpan(Instances))
        {
            list.BeginShape(Material.Shader, picture.Texture, null, instance.Matrix, Color.White, instance.Values);
            list.AddMesh(Mesh, picture.Uv);
        }
    }
}
