using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.View;

/// <summary>Shows the sign of a hidden field, and restores its value in case its linked group's start has changed it.</summary>
public sealed class FieldHiddenSprite : FieldDecorator
{
    protected override void OnInit()
    {
        Rend.Sprite = Field.IsUnknown ? Look.HiddenSprite : null;
        PostInit(() =>
        {
            if (Field.IsUnknown && !Field.Success)
            {
                Field.SetCurrentValue(Field.TargetValue, historySkip: true);
            }
        });
    }
}
