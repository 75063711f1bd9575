using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.View;

/// <summary>Derives a hint's status: partly completed once its line is met, completed once all lines across it are too.</summary>
public sealed class HintSuccessSelector : HintDecorator
{
    protected override void OnInit()
    {
        foreach (var member in Hint.Fields)
        {
            Listen(member, field => field.FieldStatusUpdated += Select, field => field.FieldStatusUpdated -= Select);
        }
    }

    private void Select(ECompleteStatus _) => Hint.CompletedStatus =
        !Hint.Success ? ECompleteStatus.Base
        : Hint.Fields.TrueForAll(static field => field.CompletedStatus == ECompleteStatus.Completed) ? ECompleteStatus.Completed
        : Hint.Fields.Exists(static field => field.CompletedStatus != ECompleteStatus.Base) ? ECompleteStatus.PartlyCompleted
        : ECompleteStatus.Base;
}
