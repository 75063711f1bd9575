namespace Varnel.Tessalune;

/// <summary>A step that runs its action and completes within the same call.</summary>
public sealed class CallbackTaskItem : ActionTaskItem
{
    private protected override bool CompletesAtOnce => true;
}
