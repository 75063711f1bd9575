using Varnel.Tessalune.View;

namespace Varnel.Tessalune.PlaygroundService;

/// <summary>The pool of field views from which the blurred copy of a board is made.</summary>
public sealed class ObjectPulling : Component
{
    internal Template<FieldView> m_FieldViewTemplate = null!;

    /// <summary>Every view ever made, and whether it is in use.</summary>
    private readonly Dictionary<FieldView, bool> m_FieldViewInstances = [];

    private Transform m_FieldViewsContainer = null!;

    /// <summary>An active view at the scene's root.</summary>
    public FieldView GetField()
    {
        var view = m_FieldViewInstances.Keys.LastOrDefault(pooled => !m_FieldViewInstances[pooled])
            ?? CreateInstance(m_FieldViewTemplate, m_FieldViewsContainer);
        m_FieldViewInstances[view] = true;
        view.Transform.SetParent(null);
        view.SceneObject.SetActive(true);
        return view;
    }

    public void PutBackField(FieldView field)
    {
        field.SceneObject.SetActive(false);
        field.Transform.SetParent(m_FieldViewsContainer);
        m_FieldViewInstances[field] = false;
    }

    public T CreateInstance<T>(Template<T> template, Transform container) where T : Component
    {
        var instance = template.Instantiate(container);
        instance.Transform.Position = Vector3.Zero;
        instance.SceneObject.Scaled(1).SetActive(false);
        return instance;
    }

    protected override void OnStart() => m_FieldViewsContainer = SceneObject.Child("FieldViewsContainer").Transform;
}
