/*
 * Finds by reflection, once per component type, which of the start, per-frame and late steps it
 * overrides, for SceneObject.AddComponent to store as flags.
 */
using System.Reflection;

namespace Varnel.Engine;

/// <summary>The steps that a component type overrides; the frame calls only those.</summary>
[Flags]
internal enum ComponentSteps
{
    None = 0,
    Start = 1,
    Update = 2,
    LateUpdate = 4,
}

internal static class ComponentSteps<T> where T : Component
{
    public static readonly ComponentSteps Overridden =
        Test(nameof(Component.OnStart), ComponentSteps.Start)
        | Test(nameof(Component.OnUpdate), ComponentSteps.Update)
        | Test(nameof(Component.OnLateUpdate), ComponentSteps.LateUpdate);

    private static ComponentSteps Test(string method, ComponentSteps step)
    {
        var found = typeof(T).GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!;
        // An override inherited from a class in between counts too; only a method still declared
        // by Component itself gives None.
        return found.DeclaringType == typeof(Component) ? ComponentSteps.None : step;
    }
}
