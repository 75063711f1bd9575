using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.View;

/// <summary>Shows a pencil mark as one of six sprites.</summary>
public class FieldUncertainValuesSprite : FieldDecorator
{
    /// <summary>Indexed by <see cref="Extensions.ToSpriteId"/>.</summary>
    internal IReadOnlyList<Sprite> m_MarkSprites = [];

    protected override void OnInit() => FollowMark(Show);

    protected virtual void Show(UncertainValue? mark) =>
        Rend.Sprite = mark is null ? null : m_MarkSprites.ElementAtOrDefault(mark.ToSpriteId());
}
