namespace Varnel.Engine;

/// <summary>Loads scenes by name and searches the open one.</summary>
public static class Scenes
{
    private static List<Transform> Roots => Runtime.Current.Scene.Roots;

    /// <summary>The name of the open scene; null before the first.</summary>
    public static string? CurrentName => Runtime.Current.SceneLoader.CurrentName;

    public static void Register(string name, Action build) => Runtime.Current.SceneLoader.Builders[name] = build;

    /// <summary>Replaces the open scene at the start of the first frame in which the request allows it.</summary>
    public static SceneRequest Load(string name) => Runtime.Current.SceneLoader.Request(name);

    /// <summary>The first component of the type in hierarchy order; null when no game is running.</summary>
    public static T? FindComponent<T>(bool includeInactive = false) where T : class =>
        Runtime.IsRunning ? SceneObject.FindAmong<T>(Roots, includeInactive) : null;

    public static List<T> FindComponents<T>(bool includeInactive = false) where T : class =>
        [.. Roots.Where(root => includeInactive || root.SceneObject.ActiveSelf)
            .SelectMany(root => root.SceneObject.GetComponentsInChildren<T>(includeInactive))];

    /// <summary>The first active object of that name.</summary>
    public static SceneObject? FindObject(string name) => FindObject(Roots, name);

    private static SceneObject? FindObject(List<Transform> branches, string name)
    {
        foreach (var branch in branches)
        {
            if (branch.SceneObject.ActiveSelf
                && (branch.SceneObject.Name == name ? branch.SceneObject : FindObject(branch.ChildList, name)) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
