/*
 * Gathers a frame into flat lists that refer to each other by position: a pass covers a run of
 * batches, a batch a run of indices, and indices point at vertices. The calls go BeginFrame, then
 * BeginPass for each camera, BeginShape for each change of look, and AddQuad or AddMesh for
 * geometry. The matrix and m_Shape set by BeginShape apply to what is added until the next one.
 * Nothing is sorted here, so the order of calls is the order of drawing.
 */
using System.Runtime.InteropServices;

namespace Varnel.Engine;

/// <summary>A whole frame as triangles, already sorted and batched. There is no depth test: later covers earlier.</summary>
public sealed class DrawList
{
    private readonly List<Vertex> m_Vertices = [];
    private readonly List<int> m_Indices = [];
    private readonly List<DrawBatch> m_Batches = [];
    private readonly List<DrawPass> m_Passes = [];
    private Vector2 m_ScreenOrigin;
    private Matrix4x4 m_Matrix;
    private Vertex m_Shape;

    /// <summary>Real seconds since the start, for shaders.</summary>
    public float Time { get; private set; }

    /// <summary>
    /// The spans look straight into the lists' storage, so read them before the next frame starts
    /// to fill it.
    /// </summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(m_Vertices);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(m_Indices);
    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(m_Batches);
    public ReadOnlySpan<DrawPass> Passes => CollectionsMarshal.AsSpan(m_Passes);

    internal void BeginFrame(float time)
    {
        Time = time;
        // Clearing keeps the capacity, so later frames reuse the memory.
        m_Vertices.Clear();
        m_Indices.Clear();
        m_Batches.Clear();
        m_Passes.Clear();
    }

    internal void BeginPass(Camera camera, Vector2 screenOrigin, in Matrix4x4 viewProjection)
    {
        // Must be set before OnTarget is called below, which adds it.
        m_ScreenOrigin = screenOrigin;
        Color? clear = camera.ClearFlags == ClearFlags.SolidColor ? camera.BackgroundColor : null;
        m_Passes.Add(new DrawPass(camera.TargetTexture, OnTarget(camera.PixelRect), clear, viewProjection, m_Batches.Count, 0));
    }

    /// <summary>Sets how the geometry that follows is drawn, joining the open batch where it can.</summary>
    internal void BeginShape(Shader shader, Texture texture, Rect? clip, in Matrix4x4 matrix, Color color, in ShaderValues values)
    {
        m_Matrix = matrix;
        m_Shape.Color = color;
        m_Shape.Values = values;
        Rect? scissor = clip is { } rect ? OnTarget(rect) : null;
        // A reference into the list, so that the count below changes the stored pass.
        ref var pass = ref CollectionsMarshal.AsSpan(m_Passes)[^1];
        // A new pass must open its own batch, even if the last batch of the previous pass would
        // match.
        if (pass.BatchCount == 0 || !Matches(m_Batches[^1]))
        {
            m_Batches.Add(new DrawBatch(shader, texture, scissor, m_Indices.Count, 0));
            pass.BatchCount++;
        }

        // Colour, values and matrix are not compared, because they go into the vertices and may
        // differ within a batch.
        bool Matches(in DrawBatch open) => open.Shader == shader && open.Texture == texture && open.Scissor == scissor;
    }

    /// <summary>Adds a rectangle that is a part of <paramref name="frame"/>.</summary>
    internal void AddQuad(Rect rect, Rect uv, Rect frame)
    {
        var corners = Mesh.Quad.Vertices;
        var vertices = Reserve(Mesh.Quad);
        for (var i = 0; i < vertices.Length; i++)
        {
            // The corner's Uv serves as a share of the rectangle: for a corner at (10, 20) and
            // size (100, 50), Uv (1, 0) gives (110, 20).
            var point = rect.PointAt(corners[i].Uv);
            vertices[i].Position = Vector3.Transform(new Vector3(point, 0), m_Matrix);
            vertices[i].Uv = uv.PointAt(corners[i].Uv);
            // Measured against the whole frame, so a piece that is its right half runs from 0.5 to
            // 1 in x.
            vertices[i].Local = frame.ShareOf(point);
        }
    }

    internal void AddMesh(Mesh mesh, Rect uv)
    {
        var source = mesh.Vertices;
        var vertices = Reserve(mesh);
        for (var i = 0; i < vertices.Length; i++)
        {
            vertices[i].Position = Vector3.Transform(source[i].Position, m_Matrix);
            vertices[i].Uv = uv.PointAt(source[i].Uv);
            vertices[i].Local = source[i].Uv;
            // Reserve has already put the shape's colour here, so this tints it with the mesh's
            // own.
            vertices[i].Color *= source[i].Color;
        }
    }

    private static Span<T> Grow<T>(List<T> list, int count)
    {
        // SetCount does not initialise the new items, so callers must write each of them.
        CollectionsMarshal.SetCount(list, list.Count + count);
        return CollectionsMarshal.AsSpan(list)[^count..];
    }

    private Rect OnTarget(Rect pixels) => new(pixels.Min + m_ScreenOrigin, pixels.Size);

    /// <summary>Adds the mesh's indices and returns its vertices, filled with the shape's colour and values.</summary>
    private Span<Vertex> Reserve(Mesh mesh)
    {
        var source = mesh.Indices;
        var indices = Grow(m_Indices, source.Length);
        // Mesh indices count from 0, so they are shifted past the vertices already present: with 4
        // there, index 2 becomes 6. Read this before the vertices grow.
        var first = m_Vertices.Count;
        for (var i = 0; i < indices.Length; i++)
        {
            indices[i] = first + source[i];
        }

        // Extends the open batch, so BeginShape must have come first in this pass.
        CollectionsMarshal.AsSpan(m_Batches)[^1].IndexCount += source.Length;
        var vertices = Grow(m_Vertices, mesh.Vertices.Length);
        vertices.Fill(m_Shape);
        return vertices;
    }
}
