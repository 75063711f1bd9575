namespace Varnel.Tessalune.View;

/// <summary>Tints a field by its value, or as locked or hidden.</summary>
public class FieldColor : FieldDecorator
{
    protected override void OnInit() => WhenValueChanges(_ => Rend.SetTint(ValueColor));
}
