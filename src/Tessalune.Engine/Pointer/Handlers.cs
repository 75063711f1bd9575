namespace Varnel.Engine;

/// <summary>The pointer's place on the screen, and the camera through which it met the object.</summary>
public readonly record struct PointerEvent(Vector2 Position, Camera Camera)
{
    /// <summary>The pointer's place in a transform's own plane.</summary>
    public Vector2 LocalPoint(Transform transform) =>
        Camera.ScreenPointToRay(Position).Meets(transform, out var point, out _) ? point : default;
}

/// <summary>Hears the pointer come over and leave its object or anything under it. All exits come before any enter.</summary>
public interface IHoverHandler
{
    void OnPointerEnter();

    void OnPointerExit();
}

/// <summary>Hears the left button. Only the nearest object with such a handler, at or above what was hit, does.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    /// <param name="isClick">The pointer is still over the object and no drag took the press.</param>
    void OnPointerUp(bool isClick);
}

/// <summary>Hears a press that moves beyond the drag threshold, on its object or anything under it.</summary>
public interface IDragHandler
{
    void OnDragBegin(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnDragEnd();
}

public interface IWheelHandler
{
    /// <param name="steps">Positive is away from the player.</param>
    void OnWheel(float steps);
}

/// <summary>An image or collider that the pointer can meet.</summary>
internal interface IPointerTarget
{
    Component Component { get; }
    int PointerOrder { get; }

    bool IsHit(Camera camera, Vector2 screenPoint, Ray ray, out float distance);
}
