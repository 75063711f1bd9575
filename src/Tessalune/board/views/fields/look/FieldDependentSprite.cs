using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.View;

/// <summary>Shows a linked field's ring in its group's colour.</summary>
public sealed class FieldDependentSprite : FieldDecorator
{
    protected override void OnInit()
    {
        var id = Field.DependentID;
        var colors = Look.DependentGroupColors;
        Rend.Enabled = id > 0;
        Rend.Color = id > 0 && id <= colors.Count ? colors[id - 1] : Color.Black;
    }
}
