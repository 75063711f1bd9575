using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.View;

/// <summary>Colours a field's border by how many of its lines are met. The better status draws over a shared edge.</summary>
public sealed class FieldBorderColor : FieldDecorator
{
    protected override void OnInit()
    {
        Show(ECompleteStatus.Base);
        Listen(Field, field => field.FieldStatusUpdated += Show, field => field.FieldStatusUpdated -= Show);
    }

    private void Show(ECompleteStatus status)
    {
        Rend.Color = Settings.Instance.Map.BorderColors[(int)status];
        Rend.SortingOrder = (int)status;
    }
}
