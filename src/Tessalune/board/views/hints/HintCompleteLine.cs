using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.View;

/// <summary>Tells the fields of a line whether it is met.</summary>
public sealed class HintCompleteLine : HintDecorator
{
    protected override void OnInit()
    {
        WhenSuccessChanges(MarkLine);
        MarkLine(false);
    }

    private void MarkLine(bool isMet) => Hint.Fields.ForEach(field => field.SetFieldCompleted(Hint.Direction, isMet));
}
