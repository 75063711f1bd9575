using System.Diagnostics.CodeAnalysis;

namespace Varnel.Engine;

/// <summary>A piece of behaviour or look on a <see cref="SceneObject"/>. Override the steps you need.</summary>
public abstract class Component
{
    private bool m_IsAwake;
    private List<Routine>? m_Routines;

    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;

    /// <summary>The transform of an object that was made with a rectangle.</summary>
    public RectangleTransform Rectangle => SceneObject.Rectangle;

    /// <summary>
    /// Lower goes first in the wake, start, per-frame and late steps; equals go in hierarchy order. Set it while building.
    /// </summary>
    public int StepOrder { get; set; }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled, on an object that is active in the hierarchy.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal ComponentSteps Steps { get; set; }
    internal bool HasStarted { get; set; }
    internal bool IsUnderConstruction { get; set; }
    internal int HierarchyIndex { get; set; }

    /// <inheritdoc cref="SceneObject.GetComponent"/>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <inheritdoc cref="SceneObject.Require"/>
    public T Require<T>() where T : class => SceneObject.Require<T>();

    /// <inheritdoc cref="SceneObject.GetComponentInChildren"/>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetComponentsInChildren"/>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetComponentInParent"/>
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>
    /// Runs the routine up to its first wait at once. It ends early when this object is deactivated or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(steps);
        if (IsDestroyed || !SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"{GetType().Name} can't start a routine: \"{SceneObject.Name}\" is inactive.");
            routine.Stop();
            return routine;
        }

        m_Routines ??= [];
        m_Routines.RemoveAll(static other => !other.IsRunning);
        m_Routines.Add(routine);
        Runtime.Current.Routines.Start(routine);
        return routine;
    }

    /// <summary>
    /// Kills the sequence in <paramref name="running"/>, if any, and puts a new one there that dies with this object.
    /// </summary>
    public Sequence RestartSequence([NotNull] ref Sequence? running)
    {
        running?.Kill();
        return running = Tween.Sequence().OwnedBy(SceneObject);
    }

    /// <summary>Removes this component, not its object, at the end of the frame.</summary>
    public void Destroy() => SceneObject.Graph.DestroyLater(this);

    /// <summary>Once, when the object is first active; in a scene or template, after all of it has been built.</summary>
    protected internal virtual void OnWake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Once, after every wake step and before this component's first per-frame step.</summary>
    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnUpdate()
    {
    }

    /// <summary>Every frame, after the per-frame steps, routines and tweens.</summary>
    protected internal virtual void OnLateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationFocus(bool focused)
    {
    }

    /// <summary>Runs whichever of the wake, enable and disable steps a change of activity calls for.</summary>
    internal void Refresh()
    {
        if (SceneObject is null || IsUnderConstruction)
        {
            return;
        }

        if (!SceneObject.ActiveInHierarchy || IsDestroyed)
        {
            m_Routines?.ForEach(static routine => routine.Stop());
        }
        else if (!m_IsAwake)
        {
            m_IsAwake = true;
            Log.Guard(this, static component => component.OnWake());
        }

        if (IsRunning == (Enabled && SceneObject.ActiveInHierarchy && !IsDestroyed))
        {
            return;
        }

        IsRunning = !IsRunning;
        if (IsRunning)
        {
            SceneObject.Graph.StartLater(this);
            Log.Guard(this, static component => component.OnEnable());
        }
        else
        {
            Log.Guard(this, static component => component.OnDisable());
        }
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        Refresh();
        if (m_IsAwake)
        {
            Log.Guard(this, static component => component.OnDestroy());
        }
    }
}
