namespace Varnel.Engine;

/// <summary>
/// Moves its content up and down by drag, and lets it glide on afterwards. Disabled, it neither drags nor glides.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IHoverHandler, IWheelHandler
{
    private const float RestingSpeed = 1;
    private const float SpeedSmoothing = 20;

    private bool m_IsDragging;
    private bool m_IsHovered;
    private float m_PointerY;
    private float m_Dragged;

    // Moves ahead of other late steps, so that they see, and may correct, the content's final place.
    public ScrollView() => StepOrder = -1000;

    public event Action? DragStarted;
    public event Action? DragEnded;

    /// <summary>The content was dragged or glided by this much.</summary>
    public event Action<Vector2>? Moved;

    public event Action<float>? WheelTurned;

    public RectangleTransform Content { get; set; } = null!;

    /// <summary>Of the content, in the view's own units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>The share of the speed that is left after a second's glide.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>How far a wheel step moves the content. At 0 the wheel is left to <see cref="WheelTurned"/>.</summary>
    public float WheelStep { get; set; }

    /// <summary>Keeps the content's edges from coming inside the view; short content sits at the top.</summary>
    public bool IsClamped { get; set; }

    void IHoverHandler.OnPointerEnter() => m_IsHovered = true;

    void IHoverHandler.OnPointerExit() => m_IsHovered = false;

    void IDragHandler.OnDragBegin(PointerEvent pointer)
    {
        m_IsDragging = true;
        m_PointerY = pointer.LocalPoint(Transform).Y;
        Velocity = Vector2.Zero;
        DragStarted?.Invoke();
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        var y = pointer.LocalPoint(Transform).Y;
        m_Dragged += y - m_PointerY;
        m_PointerY = y;
    }

    void IDragHandler.OnDragEnd()
    {
        m_IsDragging = false;
        DragEnded?.Invoke();
    }

    void IWheelHandler.OnWheel(float steps)
    {
        m_Dragged -= steps * WheelStep;
        WheelTurned?.Invoke(steps);
    }

    protected internal override void OnDisable() => (Velocity, m_Dragged) = (Vector2.Zero, 0);

    protected internal override void OnLateUpdate()
    {
        var seconds = Time.DeltaTime;
        var speed = NextSpeed(seconds);
        var wanted = m_Dragged + (m_IsDragging ? 0 : speed * seconds);
        var move = IsClamped ? Clamp(wanted) : wanted;
        Velocity = new Vector2(0, move == wanted ? speed : 0);
        m_Dragged = 0;
        if (move != 0)
        {
            Content.AnchoredPosition += new Vector2(0, move);
            Moved?.Invoke(new Vector2(0, move));
        }
    }

    private float NextSpeed(float seconds)
    {
        if (m_IsDragging && seconds > 0)
        {
            return float.Lerp(Velocity.Y, m_Dragged / seconds, Math.Min(seconds * SpeedSmoothing, 1));
        }

        var isCaught = m_IsHovered && Input.WentDown(PointerButton.Left);
        return isCaught || Math.Abs(Velocity.Y) < RestingSpeed ? 0 : Velocity.Y * MathF.Pow(DecelerationRate, seconds);
    }

    private float Clamp(float move)
    {
        var (view, content, y) = (Rectangle.Rect, Content.Rect, Content.LocalPosition.Y);
        return Math.Max(Math.Min(move, view.Min.Y - y - content.Min.Y), view.Max.Y - y - content.Max.Y);
    }
}
