using System.Reflection;

namespace Varnel.Engine;

/// <summary>
/// The programs that an assembly carries for its shaders: resources named by their paths, such as "Sprites/Glow.frag".
/// The host compiles them as it first draws with each shader.
/// </summary>
public sealed class ShaderFiles(Assembly assembly)
{
    private static readonly string[] s_Extensions = [".frag", ".vert"];

    public IEnumerable<string> Names =>
        assembly.GetManifestResourceNames().Where(name => s_Extensions.Contains(Path.GetExtension(name)));

    /// <returns>Null when there is no such file.</returns>
    public string? Read(string file)
    {
        using var stream = assembly.GetManifestResourceStream(file);
        return stream is null ? null : new StreamReader(stream).ReadToEnd();
    }

    public override string ToString() => assembly.GetName().Name ?? "";
}
