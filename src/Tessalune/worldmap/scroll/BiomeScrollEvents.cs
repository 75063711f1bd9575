namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Turns the scroll view's drag notifications into events.</summary>
public sealed class BiomeScrollEvents : Component, IDragHandler
{
    internal float m_ScrollMoveThreshold = 0.1f;

    private Vector2 m_StartScrollPosition;
    private Vector2 m_CurrentScrollPosition;
    private bool m_ScrollMoveReady;

    /// <summary>Raised at most once per drag, when it has gone further than the threshold.</summary>
    public event Action? ScrollMoved;
    public event Action? ScrollDragStarted;
    public event Action? ScrollDragEnded;

    public BiomeScroll? Owner { get; private set; }

    public void Init(BiomeScroll owner)
    {
        m_StartScrollPosition = Vector2.Zero;
        Owner = owner;
    }

    public void OnDragStarted()
    {
        m_ScrollMoveReady = true;
        m_CurrentScrollPosition = m_StartScrollPosition;
        ScrollDragStarted?.Invoke();
    }

    public void OnDragEnded()
    {
        m_ScrollMoveReady = false;
        ScrollDragEnded?.Invoke();
    }

    public void OnScrollPositionChanged(Vector2 pos)
    {
        m_CurrentScrollPosition += pos;
        if (m_ScrollMoveReady && ScrollMoved is not null &&
            Vector2.Distance(m_CurrentScrollPosition, m_StartScrollPosition) > m_ScrollMoveThreshold)
        {
            m_ScrollMoveReady = false;
            ScrollMoved();
        }
    }

    // The scroll view is off while the map is locked; drags then come here, so that one can still close the after-level panel.
    void IDragHandler.OnDragBegin(PointerEvent pointer) => OnDragStarted();

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
    }

    void IDragHandler.OnDragEnd() => OnDragEnded();
}
