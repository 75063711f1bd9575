namespace Varnel.Tessalune.View;

/// <summary>Writes an active hint's sum after every change of its flag or of its line.</summary>
public sealed class HintCreatorActiveId : HintCreatorDecorator
{
    protected override void OnInit()
    {
        WhenActiveChanges(ShowSum);
        Listen(Hint, hint => hint.SumChanged += OnSumChanged, hint => hint.SumChanged -= OnSumChanged);
    }

    private void OnSumChanged(int sum) => ShowSum(Hint.IsActive);
}
