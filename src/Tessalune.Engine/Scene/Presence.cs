using System.Diagnostics.CodeAnalysis;

namespace Varnel.Engine;

/// <summary>The test for a reference that is neither null nor destroyed.</summary>
public static class Presence
{
    public static bool IsPresent([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };

    public static bool IsPresent([NotNullWhen(true)] this SceneObject? sceneObject) => sceneObject is { IsDestroyed: false };
}
