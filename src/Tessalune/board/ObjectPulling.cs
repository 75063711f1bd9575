using Varnel.Tessalune.View;

namespace Varnel.Tessalune.PlaygroundService;

/// <summary>The pool of field views from which the blurred copy of a board is made.</summary>
public sealed class ObjectPulling : Component
{
    internal Template<FieldView> m_FieldViewTemplate = null!;

    private readonly Stack<FieldView> m_FreeViews = [];

    private Transform FieldViewsContainer => field ??= SceneObject.Child("FieldViewsContainer").Transform;

    /// <summary>An active view at the scene's root.</summary>
    public FieldView GetField()
    {
        var view = m_FreeViews.Count > 0 ? m_FreeViews.Pop() : CreateInstance(m_FieldViewTemplate, FieldViewsContainer);
        view.Transform.SetParent(null);
        view.SceneObject.SetActive(true);
        return view;
    }

    public void PutBackField(FieldView field)
    {
        field.SceneObject.SetActive(false);
        field.Transform.SetParent(FieldViewsContainer);
        m_FreeViews.Push(field);
    }

    public T CreateInstance<T>(Template<T> template, Transform container) where T : Component
    {
        var instance = template.Instantiate(container);
        instance.Transform.Position = Vector3.Zero;
        instance.SceneObject.Scaled(1).SetActive(false);
        return instance;
    }
}
