using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.View;

/// <summary>Shows the pips of a field's value, unless it is hidden.</summary>
public sealed class FieldObjectsValue : FieldDecorator
{
    protected override void OnInit() =>
        WhenValueChanges(value => Rend.Sprite = Field.IsUnknown ? null : SpriteFor(Look.ValueSprites, value));
}
