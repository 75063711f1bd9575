/*
 * Hands each mark that FollowMark reports to Show, which picks the sprite by the mark's sprite id.
 */
using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.View;

/// <summary>Shows a pencil mark as one of six sprites.</summary>
public class FieldUncertainValuesSprite : FieldDecorator
{
    internal Sprite? m_1_Value;
    internal Sprite? m_2_Value;
    internal Sprite? m_3_Value;
    internal Sprite? m_1_2_Value;
    internal Sprite? m_2_3_Value;
    internal Sprite? m_1_3_Value;

    protected override void OnInit() => FollowMark(Show);

    /// <summary>
    /// Ids 0 to 2 are the pairs and 3 to 5 the single values; a null mark gives a null id, which
    /// clears the sprite.
    /// </summary>
    protected virtual void Show(UncertainValue? mark) => Rend.Sprite = mark?.ToSpriteId() switch
    {
        0 => m_1_2_Value,
        1 => m_1_3_Value,
        2 => m_2_3_Value,
        3 => m_1_Value,
        4 => m_2_Value,
        5 => m_3_Value,
        _ => null,
    };
}
