using System.Runtime.InteropServices;

namespace Varnel.Engine;

/// <summary>One corner of a triangle, as the host uploads it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex
{
    /// <summary>In the world.</summary>
    public Vector3 Position;

    public Vector2 Uv;

    /// <summary>0 to 1 across the sprite's frame, the image's rectangle or the mesh's own texture coordinates.</summary>
    public Vector2 Local;

    /// <summary>With straight alpha.</summary>
    public Color Color;

    public ShaderValues Values;
}

/// <summary>One draw call. <paramref name="Scissor"/> is in the target's pixels, from its bottom left corner.</summary>
public record struct DrawBatch(Shader Shader, Texture Texture, Rect? Scissor, int FirstIndex, int IndexCount);

/// <summary>One camera's share of the frame.</summary>
/// <param name="Target">Null for the window.</param>
/// <param name="Viewport">In the target's pixels, from its bottom left corner.</param>
/// <param name="Clear">What to fill the viewport with first, if anything.</param>
/// <param name="ViewProjection">Takes a row vector to OpenGL's clip space.</param>
public record struct DrawPass(
    RenderTexture? Target, Rect Viewport, Color? Clear, Matrix4x4 ViewProjection, int FirstBatch, int BatchCount);
