namespace Varnel.Engine;

/// <summary>A recipe for an object and everything under it. Wake steps run once an instance is whole.</summary>
public class Template(string name, Action<SceneObject> build, bool hasRectangle = false)
{
    public SceneObject InstantiateObject(Transform? parent = null) => Runtime.Current.Scene.Construct(() =>
    {
        var root = new SceneObject(name, parent, hasRectangle) { Source = this };
        build(root);
        return root;
    });
}

/// <summary>A template whose root carries a <typeparamref name="T"/>.</summary>
public sealed class Template<T>(string name, Action<SceneObject> build, bool hasRectangle = false)
    : Template(name, build, hasRectangle) where T : Component
{
    public T Instantiate(Transform? parent = null) => InstantiateObject(parent).Require<T>();
}
