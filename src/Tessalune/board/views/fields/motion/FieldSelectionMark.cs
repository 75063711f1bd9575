using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.View;

/// <summary>Shows a sprite on the selected field: plainly for a gamepad or the keys, faintly under a pointer.</summary>
public sealed class FieldSelectionMark : FieldDecorator
{
    internal Sprite? m_SteeredSprite;
    internal Sprite? m_HoverSprite;

    protected override void OnInit()
    {
        Show();
        WhenSelectionChanges(Show);
    }

    private void Show()
    {
        var mark = IsSteered ? m_SteeredSprite : m_HoverSprite;
        Rend.Sprite = Field.IsSelected ? mark : null;
    }
}
