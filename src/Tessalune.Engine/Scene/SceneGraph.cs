/*
 * Drives the life cycle of the open scene's components. New ones come in through Adopt and wake in
 * Component.Refresh, which also queues them through StartLater. RunUpdates and RunLateUpdates
 * first drain that queue, then step the lists of an index that is rebuilt only when it is read
 * after Invalidate. Destroy requests wait in a list until DestroyPending.
 */
namespace Varnel.Engine;

/// <summary>Owns the objects of the open scene and runs their components' steps.</summary>
internal sealed class SceneGraph
{
    private readonly SceneIndex m_Index = new();
    private readonly List<Component> m_Stepping = [];
    private readonly List<Component> m_Unstarted = [];
    private readonly List<object> m_Doomed = [];
    private List<Component>? m_UnderConstruction;
    private bool m_IsIndexStale;

    public List<Transform> Roots { get; } = [];
    public int ObjectCount { get; set; }

    public SceneIndex Index
    {
        get
        {
            if (m_IsIndexStale)
            {
                m_IsIndexStale = false;
                m_Index.Rebuild(Roots);
            }

            return m_Index;
        }
    }

    public void Invalidate() => m_IsIndexStale = true;

    /// <summary>Holds back the wake steps of everything that <paramref name="build"/> makes until it has returned.</summary>
    public T Construct<T>(Func<T> build)
    {
        // A nested call joins the outer build, so a template instantiated while a scene is being
        // built wakes together with that scene.
        if (m_UnderConstruction is not null)
        {
            return build();
        }

        var made = m_UnderConstruction = [];
        T result;
        try
        {
            result = build();
        }
        finally
        {
            // Cleared before the wake steps, so that what they make wakes at once, and also when
            // the build throws, or later components would be held back.
            m_UnderConstruction = null;
        }

        // Every flag falls before the first wake: a wake step may switch on another new component,
        // whose Refresh would return early while still flagged.
        made.ForEach(static component => component.IsUnderConstruction = false);
        foreach (var component in made.OrderBy(static component => component.StepOrder))
        {
            component.Refresh();
        }

        return result;
    }

    public void Adopt(Component component)
    {
        Invalidate();
        m_UnderConstruction?.Add(component);
        component.IsUnderConstruction = m_UnderConstruction is not null;
        component.Refresh();
    }

    public void StartLater(Component component)
    {
        // A type without a start step counts as started at once, because Run passes over
        // components that have not started.
        component.HasStarted |= (component.Steps & ComponentSteps.Start) == 0;
        if (!component.HasStarted)
        {
            m_Unstarted.Add(component);
        }
    }

    public void DestroyLater(object objectOrComponent) => m_Doomed.Add(objectOrComponent);

    public void RunUpdates()
    {
        RunStarts();
        Run(Index.Updaters, static component => component.OnUpdate());
    }

    public void RunLateUpdates()
    {
        RunStarts();
        Run(Index.LateUpdaters, static component => component.OnLateUpdate());
    }

    public void Broadcast(Action<Component> notice)
    {
        // The search returns a new list, so a notice may change the scene; the filter is lazy, so
        // a component that an earlier notice switched off is skipped.
        foreach (var component in Scenes.FindComponents<Component>().Where(component => component.IsRunning))
        {
            Log.Guard(component, notice);
        }
    }

    public void DestroyPending()
    {
        // A destroy step may doom further objects, so the list can grow meanwhile.
        for (var i = 0; i < m_Doomed.Count; i++)
        {
            if (m_Doomed[i] is Component component)
            {
                component.DestroyNow();
                component.SceneObject.Components.Remove(component);
                Invalidate();
            }
            else
            {
                ((SceneObject)m_Doomed[i]).DestroyNow();
            }
        }

        m_Doomed.Clear();
    }

    public void DestroyAll()
    {
        // Last built goes first, so that the services a scene begins with outlive their users.
        while (Roots.Count > 0)
        {
            // Destroying a root unlinks it from Roots, which is what ends the loop.
            Roots[^1].SceneObject.DestroyNow();
        }

        m_Doomed.Clear();
        m_Unstarted.Clear();
    }

    private void RunStarts()
    {
        // Start steps may queue further components, which then start in this same call.
        while (m_Unstarted.Count > 0)
        {
            // Read for its effect: a stale index is rebuilt, which renews the HierarchyIndex
            // values that the sort compares.
            _ = Index;
            var due = m_Unstarted.ToArray();
            m_Unstarted.Clear();
            Array.Sort(due, SceneIndex.InStepOrder);
            foreach (var component in due)
            {
                // A component switched off and on before its start is queued twice but starts
                // once. One that is off now is dropped here and queued again when it is next
                // enabled.
                if (component.IsRunning && !component.HasStarted)
                {
                    component.HasStarted = true;
                    Log.Guard(component, static component => component.OnStart());
                }
            }
        }
    }

    private void Run(List<Component> components, Action<Component> step)
    {
        // A step may change the scene, and with it the index's list.
        m_Stepping.AddRange(components);
        foreach (var component in m_Stepping)
        {
            if (component.IsRunning && component.HasStarted)
            {
                Log.Guard(component, step);
            }
        }

        m_Stepping.Clear();
    }
}
