namespace Varnel.Tessalune.View;

/// <summary>Shows a linked field's ring in its group's form and colour.</summary>
public sealed class FieldDependentSprite : FieldDecorator
{
    protected override void OnInit() => ShowGroupRing(Look, Field.DependentID);
}
