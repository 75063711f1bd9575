/*
 * Replays a draw list as OpenGL calls. The constructor binds one vertex array and two buffers that
 * stay bound, so each frame only refills them. The public Draw uploads the frame and walks its
 * passes; the private one binds a pass's target and issues its batches, taking textures from the
 * TextureStore and programs from a cache filled on first use. Passes without a target go to the
 * window, which is cleared once a frame, after the caller has allowed it.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Varnel.Desktop;

/// <summary>Draws the engine's draw lists with OpenGL. What it makes there lasts as long as the window's context.</summary>
internal sealed unsafe class GlRenderer
{
    private readonly GL m_Gl;
    private readonly Dictionary<Engine.Shader, ShaderProgram> m_Programs = [];

    public GlRenderer(GL gl)
    {
        m_Gl = gl;
        Textures = new TextureStore(gl);
        // The vertex array must be bound first, because it records the index buffer's binding and
        // the attributes set below.
        gl.BindVertexArray(gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        // Source colours are added unscaled, so they must already be multiplied by their alpha.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);

        // In the order of the locations in Shaders/Vertex.glsl.
        (string Field, int Skip, int Floats)[] attributes =
        [
            (nameof(Vertex.Position), 0, 3), (nameof(Vertex.Uv), 0, 2), (nameof(Vertex.Local), 0, 2),
            (nameof(Vertex.Color), 0, 4),
            (nameof(Vertex.Values), 0, 4), (nameof(Vertex.Values), 4, 4), (nameof(Vertex.Values), 8, 4),
        ];
        // An entry's index is its location. Values holds twelve floats, more than one attribute
        // can carry, and so takes three of four floats each.
        foreach (var (location, (field, skip, floats)) in attributes.Index())
        {
            // As a float pointer, the offset moves by whole floats: a skip of 4 adds 16 bytes.
            // OpenGL reads it as an offset into the bound vertex buffer.
            var offset = (float*)Marshal.OffsetOf<Vertex>(field) + skip;
            gl.EnableVertexAttribArray((uint)location);
            gl.VertexAttribPointer((uint)location, floats, VertexAttribPointerType.Float, false, (uint)sizeof(Vertex), offset);
        }
    }

    public TextureStore Textures { get; }

    /// <summary>Draws a frame, unless the window may not be drawn into when the frame reaches it.</summary>
    /// <param name="mayDrawWindow">Asked just before the frame first touches the window.</param>
    /// <returns>Whether the window was drawn.</returns>
    public bool Draw(DrawList frame, Func<bool> mayDrawWindow)
    {
        // Comes before the passes, since it may upload a decoded picture and delete the textures
        // of released targets.
        Textures.BeginFrame();
        m_Gl.BufferData(BufferTargetARB.ArrayBuffer, frame.Vertices, BufferUsageARB.StreamDraw);
        m_Gl.BufferData(BufferTargetARB.ElementArrayBuffer, frame.Indices, BufferUsageARB.StreamDraw);

        var isWindowCleared = false;
        foreach (ref readonly var pass in frame.Passes)
        {
            // As late as can be: a change of target makes a software renderer finish all that it holds for the last.
            if (pass.Target is null && !isWindowCleared)
            {
                // A refusal drops the rest of the frame, but passes already drawn into textures
                // keep their results.
                if (!mayDrawWindow())
                {
                    m_Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
                    return false;
                }

                ClearWindow();
                isWindowCleared = true;
            }

            Draw(pass, frame);
        }

        // A frame with no pass for the window still asks, and then leaves it black.
        if (!isWindowCleared)
        {
            if (!mayDrawWindow())
            {
                return false;
            }

            ClearWindow();
        }

        m_Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        return true;
    }

    private void Draw(in DrawPass pass, DrawList frame)
    {
        var viewport = pass.Viewport;
        m_Gl.BindFramebuffer(FramebufferTarget.Framebuffer, pass.Target is null ? 0 : Textures.FramebufferOf(pass.Target));
        m_Gl.Viewport((int)viewport.X, (int)viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
        if (pass.Clear is { } color)
        {
            // OpenGL's clear ignores the viewport but obeys the scissor, so the viewport is handed
            // over as the area to clear.
            Clear(viewport, color);
        }

        foreach (ref readonly var batch in frame.Batches.Slice(pass.FirstBatch, pass.BatchCount))
        {
            ProgramOf(batch.Shader).Use(pass.ViewProjection, frame.Time);
            m_Gl.BindTexture(TextureTarget.Texture2D, Textures.HandleOf(batch.Texture));
            Switch(EnableCap.Blend, !batch.Shader.IsOpaque);
            Scissor(batch.Scissor);
            // The offset is in bytes: a first index of 6 starts at byte 24.
            var firstIndex = (void*)(batch.FirstIndex * sizeof(int));
            m_Gl.DrawElements(PrimitiveType.Triangles, (uint)batch.IndexCount, DrawElementsType.UnsignedInt, firstIndex);
        }
    }

    /// <summary>
    /// Compiles a shader when a batch first needs it. The default shader is excluded from the
    /// catch, so the fallback recurses once at most, and a failure of the default itself reaches
    /// the caller.
    /// </summary>
    private ShaderProgram ProgramOf(Engine.Shader shader)
    {
        if (!m_Programs.TryGetValue(shader, out var program))
        {
            try
            {
                program = new ShaderProgram(m_Gl, shader);
            }
            catch (HostException failure) when (shader != Engine.Shader.Default)
            {
                // An effect that one driver rejects should not keep its owner from playing.
                Log.Error(failure.Message);
                program = ProgramOf(Engine.Shader.Default);
            }

            // A rejected shader is stored with the default's program, so it is compiled and logged
            // only once.
            m_Programs.Add(shader, program);
        }

        return program;
    }

    private void ClearWindow()
    {
        m_Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        Clear(null, Color.Black);
    }

    private void Clear(Rect? area, Color color)
    {
        // Set before clearing, or the last batch's scissor would limit the clear; null turns the
        // test off and clears the whole target.
        Scissor(area);
        // Multiplied by alpha to suit the blending: white at half alpha clears to 0.5 in all four
        // channels.
        m_Gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        m_Gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    private void Scissor(Rect? area)
    {
        Switch(EnableCap.ScissorTest, area is not null);
        if (area is { } rect)
        {
            // The edges are rounded, not the size, so that areas sharing an edge neither overlap
            // nor leave a gap: 10.4 to 20.6 becomes 10 to 21, 11 pixels wide. An inverted area
            // gets size 0, as a negative one would not survive the cast to uint.
            var corner = Vector2.Round(rect.Min);
            var size = Vector2.Max(Vector2.Round(rect.Max) - corner, Vector2.Zero);
            m_Gl.Scissor((int)corner.X, (int)corner.Y, (uint)size.X, (uint)size.Y);
        }
    }

    private void Switch(EnableCap feature, bool on)
    {
        if (on)
        {
            m_Gl.Enable(feature);
        }
        else
        {
            m_Gl.Disable(feature);
        }
    }
}
