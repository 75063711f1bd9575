using System.Reflection;

namespace Varnel.Tessalune.Stage.Check;

/// <summary>Holds the shaders that the game declares to the programs that travel with it.</summary>
internal static class ShaderCheck
{
    public static IEnumerable<string> Problems() => Problems(Declared());

    /// <summary>Every shader of the game's own has its program among the game's, and every program has its shader.</summary>
    internal static IEnumerable<string> Problems(List<Shader> declared)
    {
        // The engine's plain shaders, such as Shader.Default, are the host's to bring.
        foreach (var shader in declared.Where(shader => shader.Files is { } files && files.Read(shader.Name + ".frag") is null))
        {
            yield return $"The shader {shader.Name} has no program {shader.Name}.frag among the game's shaders";
        }

        var names = declared.Where(shader => shader.Files == GameShaders.Files).Select(shader => shader.Name).ToHashSet();
        foreach (var file in GameShaders.Files.Names.Where(file => !names.Contains(Path.ChangeExtension(file, null))).Order())
        {
            yield return $"The shader program {file} belongs to no shader that the game declares";
        }
    }

    /// <summary>The shaders and materials held in the game's static fields, those behind properties included.</summary>
    internal static List<Shader> Declared() =>
    [
        .. from type in typeof(GameShaders).Assembly.GetTypes()
           where !type.ContainsGenericParameters
           from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
           where field.FieldType == typeof(Shader) || field.FieldType == typeof(Material)
           select field.GetValue(null) is Material material ? material.Shader : (Shader)field.GetValue(null)!,
    ];
}
