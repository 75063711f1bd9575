namespace Varnel.Tessalune.View;

/// <summary>Writes an active hint's sum, from the moment it is bound.</summary>
public sealed class HintTargetCreatorCounter : HintCreatorDecorator
{
    protected override void OnInit()
    {
        ShowSum(Hint.IsActive);
        WhenActiveChanges(ShowSum);
    }
}
