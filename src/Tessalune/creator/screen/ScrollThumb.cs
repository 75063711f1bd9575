namespace Varnel.Tessalune.UI.Creator;

/// <summary>Spans the share of its parent's height that a scroll view shows of its content; hidden when that is all of it.</summary>
public sealed class ScrollThumb : Component
{
    internal ScrollView m_View = null!;

    protected override void OnLateUpdate()
    {
        var (visible, whole) = (m_View.Rectangle.Rect.Height, m_View.Content.Rect.Height);
        Require<Image>().Enabled = whole > visible;
        if (whole > visible)
        {
            var top = 1 - (m_View.Content.AnchoredPosition.Y / whole);
            (Rectangle.AnchorMin, Rectangle.AnchorMax) = (new Vector2(1, top - (visible / whole)), new Vector2(1, top));
        }
    }
}
