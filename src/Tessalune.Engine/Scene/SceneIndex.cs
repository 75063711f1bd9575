/*
 * Walks the active hierarchy depth first, numbering components as it meets them and sorting them
 * into lists by overridden step and by type. On the way down it hands each renderer the clip mask,
 * and each graphic the canvas, that applies to it. SceneGraph decides when to rebuild; disabled
 * components on active objects are listed too, so users of the step lists must check IsRunning.
 */
namespace Varnel.Engine;

/// <summary>
/// Flat lists of what is on active objects, so that a frame in which nothing was added or switched walks no tree.
/// </summary>
internal sealed class SceneIndex
{
    /// <summary>
    /// Step order -1 at index 9 goes before step order 0 at index 2; the index only settles ties.
    /// </summary>
    public static readonly Comparison<Component> InStepOrder = static (a, b) =>
        a.StepOrder != b.StepOrder ? a.StepOrder.CompareTo(b.StepOrder) : a.HierarchyIndex.CompareTo(b.HierarchyIndex);

    private int m_Count;

    public List<Component> Updaters { get; } = [];
    public List<Component> LateUpdaters { get; } = [];
    public List<Renderer> Renderers { get; } = [];
    public List<IPointerTarget> PointerTargets { get; } = [];
    public List<Camera> Cameras { get; } = [];
    public List<Canvas> Canvases { get; } = [];
    public EventSystem? EventSystem { get; private set; }

    public void Rebuild(List<Transform> roots)
    {
        Updaters.Clear();
        LateUpdaters.Clear();
        Renderers.Clear();
        PointerTargets.Clear();
        Cameras.Clear();
        Canvases.Clear();
        EventSystem = null;
        m_Count = 0;
        Visit(roots, null, null);
        Updaters.Sort(InStepOrder);
        LateUpdaters.Sort(InStepOrder);
        Cameras.Sort(static (a, b) => (a.Order, a.HierarchyIndex).CompareTo((b.Order, b.HierarchyIndex)));
    }

    private void Visit(List<Transform> branches, Canvas? outerCanvas, ClipMask? outerClip)
    {
        foreach (var branch in branches)
        {
            if (!branch.SceneObject.ActiveSelf)
            {
                // The whole branch is left out, and its components keep the HierarchyIndex of an
                // earlier rebuild.
                continue;
            }

            // Copied for each branch, so that a canvas or mask found here reaches this object's
            // later components and its children, but not its siblings.
            var (canvas, clip) = (outerCanvas, outerClip);
            foreach (var component in branch.SceneObject.Components)
            {
                AddSteps(component);
                AddRole(component, ref canvas, ref clip);
            }

            Visit(branch.ChildList, canvas, clip);
        }
    }

    private void AddSteps(Component component)
    {
        component.HierarchyIndex = m_Count++;
        if ((component.Steps & ComponentSteps.Update) != 0)
        {
            Updaters.Add(component);
        }

        if ((component.Steps & ComponentSteps.LateUpdate) != 0)
        {
            LateUpdaters.Add(component);
        }
    }

    private void AddRole(Component component, ref Canvas? canvas, ref ClipMask? clip)
    {
        switch (component)
        {
            case Renderer renderer:
                Renderers.Add(renderer);
                // Component order matters: a mask added to the same object after this renderer
                // does not clip it.
                renderer.Clip = clip;
                if (renderer is Graphic graphic)
                {
                    graphic.Canvas = canvas;
                }

                if (renderer is Image image)
                {
                    PointerTargets.Add(image);
                }

                break;
            case Collider collider:
                PointerTargets.Add(collider);
                break;
            case Camera camera:
                Cameras.Add(camera);
                break;
            case Canvas inner:
                Canvases.Add(canvas = inner);
                break;
            case ClipMask inner:
                // Masks form a chain from the inside out: with mask B under mask A, a renderer
                // under B gets B, and B's Outer is A.
                inner.Outer = clip;
                clip = inner;
                break;
            case EventSystem eventSystem:
                EventSystem = eventSystem;
                break;
        }
    }
}
