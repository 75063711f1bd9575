/*
 * Slides the panel between X 0, where it shows, and X equal to its own width, where it is hidden;
 * setting IsHidden is what tells listeners, not the slide itself.
 */
namespace Varnel.Tessalune.UI;

/// <summary>A panel at the right edge that slides in and out by its own width.</summary>
public sealed class HideablePanel : Component
{
    private const float SlideDuration = 0.5f;

    internal bool m_DefaultVisible;

    private Sequence? m_MoveSeq;

    public event Action<bool>? VisibleChanged;

    public bool IsHidden
    {
        get;
        set
        {
            field = value;
            VisibleChanged?.Invoke(!value);
        }
    }

    public void SetVisible(bool value)
    {
        var place = Rectangle.AnchoredPosition with { X = value ? 0 : Rectangle.Rect.Width };
        RestartSequence(ref m_MoveSeq).Append(Rectangle.TweenAnchoredPosition(place, SlideDuration));
    }

    public void ToggleVisible()
    {
        // The old IsHidden is the new visibility, so it is read before the flip: true slides the
        // panel in and then becomes false.
        SetVisible(IsHidden);
        IsHidden = !IsHidden;
    }

    protected override void OnStart()
    {
        SetVisible(m_DefaultVisible);
        IsHidden = !m_DefaultVisible;
    }
}
