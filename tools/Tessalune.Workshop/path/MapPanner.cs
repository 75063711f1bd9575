namespace Varnel.Tessalune.Workshop;

/// <summary>Moves the workbench's view up and down the map by drag and wheel.</summary>
internal sealed class MapPanner : Component, IDragHandler, IWheelHandler
{
    private const float WheelStep = 2;

    internal WorkbenchView m_View = null!;

    private float m_PointerY;

    public void OnDragBegin(PointerEvent pointer) => m_PointerY = pointer.Position.Y;

    public void OnDrag(PointerEvent pointer)
    {
        m_View.Height -= (pointer.Position.Y - m_PointerY) * m_View.UnitsPerPixel;
        m_PointerY = pointer.Position.Y;
    }

    public void OnDragEnd()
    {
    }

    public void OnWheel(float steps) => m_View.Height += steps * WheelStep;
}
