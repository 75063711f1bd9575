namespace Varnel.Tessalune;

/// <summary>A step that stays in progress until its action calls <see cref="TaskItem.ReportCompleted"/>.</summary>
public sealed class AsyncCallbackTaskItem : ActionTaskItem
{
    private protected override bool CompletesAtOnce => false;
}
