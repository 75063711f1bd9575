/*
 * Picks the sprite once, at init, with the target value itself as index; a value outside the list
 * shows nothing.
 */
using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.View;

/// <summary>Shows a field's answer.</summary>
public sealed class FieldTargetValue : FieldDecorator
{
    public IReadOnlyList<Sprite?> m_ValueSprites { get; set; } = [];

    protected override void OnInit() => Rend.Sprite = m_ValueSprites.ElementAtOrDefault(Field.TargetValue);
}
