/*
 * Finds the topmost target under the pointer, gathers the components of that object and its
 * ancestors, and sends events to handlers found in that chain. Each Dispatch works in a fixed
 * order: hover, press, drag, release, wheel. The hovered list and the press and drag fields carry
 * over between calls, so a control can still get its exit, release or drag end after the pointer
 * has moved off it.
 */
namespace Varnel.Engine;

/// <summary>
/// Turns the pointer into hover, press, drag and wheel events on the topmost thing under it. A scene needs one.
/// </summary>
public sealed class EventSystem : Component
{
    /// <summary>
    /// Handlers that were told of an enter and not yet of an exit.
    /// </summary>
    private readonly List<Component> m_Hovered = [];
    /// <summary>
    /// Rebuilt on each dispatch, ordered from the hit object up to its root.
    /// </summary>
    private readonly List<Component> m_UnderPointer = [];
    private Component? m_Hit;
    /// <summary>
    /// Where the press began and through which camera; drags are measured from here.
    /// </summary>
    private PointerEvent m_Press;
    private Component? m_Pressed;
    private Component? m_Dragged;
    private bool m_IsDragging;

    public static EventSystem? Current => Runtime.Current.Scene.Index.EventSystem;

    /// <summary>The pixels that a press must move to become a drag.</summary>
    public int DragThreshold { get; set; } = 10;

    /// <summary>The object whose image or collider is topmost under the pointer in this frame.</summary>
    public SceneObject? HoveredObject => m_Hit?.SceneObject;

    /// <summary>The pointer is over an image that takes it, or over a part of a button or other pressable control.</summary>
    public bool IsPointerOverWidget { get; private set; }

    /// <summary>The topmost image or collider at a point of the screen, with the camera that shows it there.</summary>
    public static (Component Target, Camera Camera)? Raycast(Vector2 screenPoint)
    {
        var index = Runtime.Current.Scene.Index;
        // Goes from the last camera to the first. One that has nothing under the point lets the
        // search go on to the camera before it.
        for (var i = index.Cameras.Count - 1; i >= 0; i--)
        {
            if (index.Cameras[i] is { IsRunning: true, TargetTexture: null } camera && camera.PixelRect.Contains(screenPoint)
                && Topmost(index.PointerTargets, camera, screenPoint) is { } target)
            {
                return (target, camera);
            }
        }

        return null;
    }

    internal void Dispatch() => Log.Guard(this, static system => system.Dispatch(Runtime.Current.Devices));

    private static Component? Topmost(List<IPointerTarget> targets, Camera camera, Vector2 screenPoint)
    {
        var ray = camera.ScreenPointToRay(screenPoint);
        (Component? Component, DrawRank Rank) top = default;
        foreach (var target in targets)
        {
            var component = target.Component;
            if (!component.IsRunning || !camera.Sees(component.SceneObject.Layer)
                || !target.IsHit(camera, screenPoint, ray, out var distance))
            {
                continue;
            }

            var rank = new DrawRank(target.PointerOrder, distance, component.HierarchyIndex);
            // On equal rank the target found earlier stays on top.
            if (top.Component is null || rank.CompareTo(top.Rank) > 0)
            {
                top = (component, rank);
            }
        }

        return top.Component;
    }

    private void Dispatch(DeviceState devices)
    {
        // Without a pointer there is no hit, so the chain below is empty and hovered handlers get
        // their exit.
        var hit = devices.IsPointerPresent ? Raycast(devices.PointerPosition) : null;
        m_Hit = hit?.Target;
        CollectUnderPointer();
        IsPointerOverWidget = m_Hit is Image || Nearest<IPressHandler>() is not null;
        UpdateHover();
        // Press comes before drag and release, so a click that starts and ends within one frame
        // still sends down and then up.
        if (Input.WentDown(PointerButton.Left))
        {
            Press(devices, hit?.Camera);
        }

        // Keeps the camera of the press, even when the pointer has since moved into another
        // camera's view.
        FollowDrag(m_Press with { Position = devices.PointerPosition });
        if (Input.WentUp(PointerButton.Left))
        {
            Release();
        }

        if (devices.Wheel != 0)
        {
            (Nearest<IWheelHandler>() as IWheelHandler)?.OnWheel(devices.Wheel);
        }
    }

    private void CollectUnderPointer()
    {
        m_UnderPointer.Clear();
        for (var branch = m_Hit?.Transform; branch is not null; branch = branch.Parent)
        {
            m_UnderPointer.AddRange(branch.SceneObject.Components);
        }
    }

    /// <summary>
    /// The chain starts at the hit object, so the first match is the nearest. A handler that is not
    /// running is passed over for one further up.
    /// </summary>
    private Component? Nearest<THandler>() =>
        m_UnderPointer.Find(static component => component is THandler && component.IsRunning);

    private void UpdateHover()
    {
        // Runs backwards because entries are removed on the way.
        for (var i = m_Hovered.Count - 1; i >= 0; i--)
        {
            var handler = m_Hovered[i];
            if (!handler.IsRunning || !m_UnderPointer.Contains(handler))
            {
                m_Hovered.RemoveAt(i);
                if (handler.IsPresent())
                {
                    ((IHoverHandler)handler).OnPointerExit();
                }
            }
        }

        foreach (var component in m_UnderPointer)
        {
            if (component is IHoverHandler handler && component.IsRunning && !m_Hovered.Contains(component))
            {
                m_Hovered.Add(component);
                handler.OnPointerEnter();
            }
        }
    }

    private void Press(DeviceState devices, Camera? camera)
    {
        (m_Pressed, m_Dragged) = (Nearest<IPressHandler>(), Nearest<IDragHandler>());
        // A press on anything else, or on nothing, takes the focus from the text input.
        if (devices.TextFocus != m_Pressed)
        {
            devices.TextFocus?.Deselect();
        }

        // No camera means nothing was hit. Both targets are then null, so the old m_Press is not
        // used for a drag.
        if (camera is not null)
        {
            m_Press = new PointerEvent(devices.PointerPosition, camera);
            (m_Pressed as IPressHandler)?.OnPointerDown(m_Press);
        }
    }

    private void FollowDrag(PointerEvent pointer)
    {
        // Also ends a drag whose component stopped running while the button was still down.
        if (m_Dragged is not { IsRunning: true })
        {
            EndDrag();
            return;
        }

        var handler = (IDragHandler)m_Dragged;

        // A control that both presses and drags, like a slider, follows from the first pixel.
        var isOwnPress = m_Pressed == m_Dragged;
        // The distance must exceed the limit: with a threshold of 10, a move of exactly 10 pixels
        // is not yet a drag.
        if (!m_IsDragging && Vector2.Distance(pointer.Position, m_Press.Position) > (isOwnPress ? 0 : DragThreshold))
        {
            m_IsDragging = true;
            if (!isOwnPress)
            {
                // The drag takes the press away from the other control, which gets its up event
                // now, without a click. Release then finds no press left to end.
                EndPress(isClick: false);
            }

            // Begins at the point of the press; OnDrag follows in the same frame with the current
            // point.
            handler.OnDragBegin(m_Press);
        }

        if (m_IsDragging)
        {
            handler.OnDrag(pointer);
        }
    }

    private void Release()
    {
        EndDrag();
        // It is a click only if the nearest press handler is still the one that was pressed.
        EndPress(m_Pressed == Nearest<IPressHandler>());
    }

    private void EndPress(bool isClick)
    {
        var pressed = m_Pressed;
        // Cleared before the call, so the press is already over while the handler runs, even if it
        // throws.
        m_Pressed = null;
        if (pressed.IsPresent())
        {
            ((IPressHandler)pressed).OnPointerUp(isClick);
        }
    }

    private void EndDrag()
    {
        // A press that never became a drag gets no OnDragEnd.
        var dragged = m_IsDragging ? m_Dragged : null;
        m_Dragged = null;
        m_IsDragging = false;
        if (dragged.IsPresent())
        {
            ((IDragHandler)dragged).OnDragEnd();
        }
    }
}
