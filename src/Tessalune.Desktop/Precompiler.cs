using System.Reflection;
using System.Runtime.CompilerServices;

namespace Varnel.Desktop;

/// <summary>
/// Has the runtime load and compile the game's code on a spare core while the window opens. Left to itself it does so at each
/// method's first call, which delays the main scene and drops frames when the first level opens.
/// </summary>
internal static class Precompiler
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    public static void Start(params Assembly[] assemblies) =>
        new Thread(() => Array.ForEach(assemblies, Compile)) { IsBackground = true, Name = nameof(Precompiler) }.Start();

    private static void Compile(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes().Where(type => !type.IsSubclassOf(typeof(Delegate))))
        {
            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            {
                // Preparing an import looks for its entry point, which only the system it was written for has.
                if (method is { IsAbstract: false, ContainsGenericParameters: false }
                    && !method.Attributes.HasFlag(MethodAttributes.PinvokeImpl))
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
            }
        }
    }
}
