using Silk.NET.OpenGL;

namespace Varnel.Desktop;

/// <summary>A shader's own files, set into the host's Vertex.glsl and Fragment.glsl and compiled.</summary>
internal sealed class ShaderProgram
{
    private const string NoDisplacement = "vec3 displace(vec3 world, vec2 local) { return world; }";

    private static readonly ShaderFiles s_Own = new(typeof(ShaderProgram).Assembly);

    private readonly GL m_Gl;
    private readonly uint m_Handle;
    private readonly int m_ViewProjection;
    private readonly int m_Time;

    /// <exception cref="HostException">The shader has no file, or does not compile.</exception>
    public ShaderProgram(GL gl, Engine.Shader shader)
    {
        m_Gl = gl;
        m_Handle = gl.CreateProgram();
        var shade = Read(shader, ".frag") ?? throw new HostException($"There is no file {shader.Name}.frag in {shader.Files ?? s_Own}.");
        var complaints = Attach(ShaderType.VertexShader, shader, "Vertex.glsl", Read(shader, ".vert") ?? NoDisplacement)
            + Attach(ShaderType.FragmentShader, shader, "Fragment.glsl", shade);
        gl.LinkProgram(m_Handle);
        if (gl.GetProgram(m_Handle, ProgramPropertyARB.LinkStatus) == 0)
        {
            complaints += gl.GetProgramInfoLog(m_Handle);
            throw new HostException($"The shader \"{shader.Name}\" does not compile: {complaints}");
        }

        m_ViewProjection = gl.GetUniformLocation(m_Handle, "u_ViewProjection");
        m_Time = gl.GetUniformLocation(m_Handle, "u_Time");
    }

    public unsafe void Use(Matrix4x4 viewProjection, float time)
    {
        m_Gl.UseProgram(m_Handle);
        m_Gl.UniformMatrix4(m_ViewProjection, 1, false, (float*)&viewProjection);
        m_Gl.Uniform1(m_Time, time);
    }

    /// <summary>A game's shader brings its files; the frame and the engine's plain shaders are the host's.</summary>
    private static string? Read(Engine.Shader shader, string extension) => (shader.Files ?? s_Own).Read(shader.Name + extension);

    /// <summary>Lets the shader call an input by its name.</summary>
    private static string Alias((ShaderInput Input, int Offset) slot) =>
        $"#define {slot.Input.Name} v_Values{slot.Offset / 4}.{"xyzw".AsSpan(slot.Offset % 4, slot.Input.Width)}\n";

    /// <returns>What the compiler had to say.</returns>
    private string Attach(ShaderType type, Engine.Shader shader, string frame, string body)
    {
        var stage = m_Gl.CreateShader(type);
        m_Gl.ShaderSource(stage, $"{s_Own.Read(frame)}{string.Concat(shader.Slots.Select(Alias))}#line 1\n{body}\n");
        m_Gl.CompileShader(stage);
        m_Gl.AttachShader(m_Handle, stage);
        var complaints = m_Gl.GetShaderInfoLog(stage);
        m_Gl.DeleteShader(stage);
        return complaints;
    }
}
