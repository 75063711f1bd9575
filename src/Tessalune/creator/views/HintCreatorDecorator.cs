namespace Varnel.Tessalune.View;

/// <summary>The base of the decorators that show whether a derived hint belongs to the puzzle.</summary>
public abstract class HintCreatorDecorator : HintDecorator
{
    protected void WhenActiveChanges(Action<bool> handler) =>
        Listen(Hint, hint => hint.ActiveChanged += handler, hint => hint.ActiveChanged -= handler);

    protected void ShowSum(bool isActive) => TextRef.Text = isActive ? Hint.TargetSum.ToString() : "";
}
