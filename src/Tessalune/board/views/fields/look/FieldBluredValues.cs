using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.View;

/// <summary>The pips or pencil mark of a field in the blurred copy. A hidden field keeps its secret there too.</summary>
public sealed class FieldBluredValues : FieldUncertainValuesSprite
{
    protected override void OnInit()
    {
        WhenValueChanges(_ => Show(Field.UncertainValue));
        base.OnInit();
    }

    protected override void Show(UncertainValue? mark)
    {
        if (mark is null && !Field.IsUnknown)
        {
            Rend.Sprite = Nearest(Look.ValueSprites, Field.CurrentValue);
        }
        else
        {
            base.Show(mark);
        }
    }
}
