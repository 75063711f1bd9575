namespace Varnel.Engine;

/// <summary>A named node of the scene: a transform, components and children.</summary>
public sealed partial class SceneObject
{
    /// <summary>Makes an active object at its parent's origin, on its parent's layer.</summary>
    public SceneObject(string name, Transform? parent = null, bool hasRectangle = false)
    {
        Name = name;
        Graph = Runtime.Current.Scene;
        Transform = hasRectangle ? new RectangleTransform(this) : new Transform(this);
        Layer = parent?.SceneObject.Layer ?? 0;
        ActiveInHierarchy = parent?.SceneObject.ActiveInHierarchy ?? true;
        Transform.Link(parent);
        Graph.ObjectCount++;
    }

    public string Name { get; set; }
    public Transform Transform { get; }

    public RectangleTransform Rectangle =>
        Transform as RectangleTransform ?? throw new InvalidOperationException($"\"{Name}\" has no rectangle.");

    /// <summary>0 to 31. A camera draws the layers whose bits are set in its culling mask.</summary>
    public int Layer { get; set; }

    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; private set; }

    internal SceneGraph Graph { get; }
    internal List<Component> Components { get; } = [];
    internal Template? Source { get; set; }

    /// <summary>Adds a component; <paramref name="configure"/> runs before its wake step.</summary>
    public T AddComponent<T>(Action<T>? configure = null) where T : Component, new()
    {
        var component = new T { Steps = ComponentSteps<T>.Overridden, IsUnderConstruction = true, SceneObject = this };
        Components.Add(component);
        configure?.Invoke(component);
        Graph.Adopt(component);
        return component;
    }

    public void SetActive(bool active)
    {
        ActiveSelf = active;
        RefreshActivity();
    }

    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        foreach (var child in Transform.ChildList)
        {
            child.SceneObject.SetLayerRecursively(layer);
        }
    }

    /// <summary>A fresh instance of the template that this object was made from.</summary>
    public SceneObject Duplicate(Transform? parent = null) =>
        (Source ?? throw new InvalidOperationException($"\"{Name}\" was not made from a template.")).InstantiateObject(parent);

    /// <summary>Destroys the object and everything under it at the end of the frame.</summary>
    public void Destroy() => Graph.DestroyLater(this);

    public override string ToString() => Name;

    internal void RefreshActivity()
    {
        if (ActiveInHierarchy == ShouldBeActive())
        {
            return;
        }

        // Flags first, steps after: a step may look at, or change, any part of the subtree.
        var changed = new List<Component>();
        SpreadActivity(changed);
        Graph.Invalidate();
        foreach (var component in changed)
        {
            component.Refresh();
        }
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        Graph.ObjectCount--;
        RefreshActivity();
        foreach (var component in Components.ToArray())
        {
            component.DestroyNow();
        }

        while (Transform.ChildList.Count > 0)
        {
            Transform.ChildList[^1].SceneObject.DestroyNow();
        }

        Transform.Unlink();
    }

    private bool ShouldBeActive() => ActiveSelf && !IsDestroyed && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);

    private void SpreadActivity(List<Component> changed)
    {
        ActiveInHierarchy = !ActiveInHierarchy;
        changed.AddRange(Components);
        foreach (var child in Transform.ChildList)
        {
            if (child.SceneObject.ActiveInHierarchy != child.SceneObject.ShouldBeActive())
            {
                child.SceneObject.SpreadActivity(changed);
            }
        }
    }
}
