using Varnel.Tessalune.Controls;
using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.MapCreator;

/// <summary>Brings any part of the grid into view: a drag or the arrow keys move the camera, and the wheel zooms.</summary>
public sealed class CreatorViewport : Component, IDragHandler, IWheelHandler
{
    // How many tiles the screen's shorter side spans.
    private const float DefaultSpan = 9.5f;
    private const float MinSpan = 5;
    private const float MaxSpan = 32;

    private const float ZoomPerWheelStep = 1.15f;
    private const float SpansPerSecond = 1;

    /// <summary>Room for the hints, and a little more, around a board that is brought into view.</summary>
    private const float BoardMargin = 3.5f;

    internal Camera m_Camera = null!;

    /// <summary>The share of the shorter side that panels take from the left of a landscape screen.</summary>
    internal float m_LandscapeInset;

    private Vector2 m_Focus;
    private Vector2 m_GrabbedPoint;
    private float m_Span = DefaultSpan;
    private bool m_WasPortrait;

    private CreatorController Creator => field ??= Require<CreatorController>();

    private CreatorInput CreatorInput => field ??= Require<CreatorInput>();

    private static bool IsPortrait => Game.Instance.ScreenController.IsPortrait;

    /// <summary>Puts a point of the grid's plane in the middle of the free part of the screen.</summary>
    public void LookAt(Vector2 point, float span = DefaultSpan)
    {
        m_Focus = ClampToGrid(point);
        m_Span = Math.Clamp(span, MinSpan, MaxSpan);
        var distance = Transform.Position.Z - m_Camera.Transform.Position.Z;
        var height = m_Span * Screen.Height / Math.Min(Screen.Width, Screen.Height);
        var inset = IsPortrait ? 0 : m_LandscapeInset * m_Span;
        m_Camera.FieldOfView = float.RadiansToDegrees(2 * MathF.Atan(height / 2 / distance));
        m_Camera.Transform.LocalPosition = new Vector3(m_Focus.X - (inset / 2), m_Focus.Y, -distance);
    }

    void IDragHandler.OnDragBegin(PointerEvent pointer)
    {
        CreatorInput.CancelPress();
        m_GrabbedPoint = pointer.LocalPoint(Transform);
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (!CreatorInput.IsCarrying)
        {
            Move(m_GrabbedPoint - pointer.LocalPoint(Transform));
        }
    }

    void IDragHandler.OnDragEnd()
    {
    }

    void IWheelHandler.OnWheel(float steps)
    {
        var pointer = new PointerEvent(Input.PointerPosition, m_Camera);
        var anchor = pointer.LocalPoint(Transform);
        LookAt(m_Focus, m_Span / MathF.Pow(ZoomPerWheelStep, steps));
        Move(anchor - pointer.LocalPoint(Transform));
    }

    protected override void OnWake()
    {
        Creator.VisibleChanged += _ => FrameBoard();
        Creator.ArrangementLoaded += _ => FrameBoard();
        Game.Instance.ScreenController.ScreenUpdated += OnScreenUpdated;
    }

    protected override void OnUpdate()
    {
        var push = new Vector2(Player.GetAxis(InputActions.MoveHorizontal3), Player.GetAxis(InputActions.MoveVertical3));
        if (push != Vector2.Zero)
        {
            Move(push * m_Span * SpansPerSecond * Time.DeltaTime);
        }
    }

    private void Move(Vector2 offset) => LookAt(m_Focus + offset, m_Span);

    private void OnScreenUpdated()
    {
        // The grid turns with the screen, so the old place means nothing after a turn.
        if (m_WasPortrait != IsPortrait)
        {
            FrameBoard();
        }
        else
        {
            Move(Vector2.Zero);
        }
    }

    private void FrameBoard()
    {
        m_WasPortrait = IsPortrait;
        var size = new ArrangementSize(Creator.CurrentArrangement);
        LookAt(size.Centre, Math.Max(DefaultSpan, Math.Max(size.PositionWidth, size.PositionHeight) + BoardMargin));
    }

    // In the grid's own slanted coordinates, so that the view cannot be lost in a corner beside it.
    private Vector2 ClampToGrid(Vector2 point)
    {
        var origin = new ArrangementID(0, 0).ToLocalPosition().AsVector2();
        var alongX = new ArrangementID(1, 0).ToLocalPosition().AsVector2() - origin;
        var alongY = new ArrangementID(0, 1).ToLocalPosition().AsVector2() - origin;
        var cell = new Vector2(Vector2.Cross(point - origin, alongY), Vector2.Cross(alongX, point - origin))
            / Vector2.Cross(alongX, alongY);
        cell = Vector2.Clamp(cell, Vector2.Zero, new Vector2(Creator.GridSize - 1));
        return origin + (alongX * cell.X) + (alongY * cell.Y);
    }
}
