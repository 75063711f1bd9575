namespace Varnel.Engine;

public sealed partial class SceneObject
{
    /// <summary>The first component of the type or interface on this object.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in Components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>A component that this object must have.</summary>
    public T Require<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"\"{Name}\" has no {typeof(T).Name}.");

    /// <summary>The first of <see cref="GetComponentsInChildren"/>.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponent<T>() ?? FindAmong<T>(Transform.ChildList, includeInactive);

    /// <summary>
    /// Matches on this object, active or not, and under it in hierarchy order, passing over switched-off branches.
    /// </summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>The nearest match on this object or above it.</summary>
    public T? GetComponentInParent<T>() where T : class =>
        GetComponent<T>() ?? Transform.Parent?.SceneObject.GetComponentInParent<T>();

    internal static T? FindAmong<T>(List<Transform> branches, bool includeInactive) where T : class
    {
        foreach (var branch in branches)
        {
            if ((includeInactive || branch.SceneObject.ActiveSelf)
                && branch.SceneObject.GetComponentInChildren<T>(includeInactive) is { } match)
            {
                return match;
            }
        }

        return null;
    }

    private void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (var component in Components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (var child in Transform.ChildList)
        {
            if (includeInactive || child.SceneObject.ActiveSelf)
            {
                child.SceneObject.Collect(found, includeInactive);
            }
        }
    }
}
