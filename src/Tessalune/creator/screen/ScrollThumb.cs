namespace Varnel.Tessalune.UI.Creator;

/// <summary>Marks on its parent's height which part of its content a scroll view shows, unless that is all of it.</summary>
public sealed class ScrollThumb : Component
{
    internal ScrollView m_View = null!;

    protected override void OnLateUpdate()
    {
        var visible = m_View.Rectangle.Rect.Height;
        var whole = m_View.Content.Rect.Height;
        Require<Image>().Enabled = whole > visible;
        if (whole > visible)
        {
            var top = 1 - (m_View.Content.AnchoredPosition.Y / whole);
            Rectangle.AnchorMin = new Vector2(1, top - (visible / whole));
            Rectangle.AnchorMax = new Vector2(1, top);
        }
    }
}
