using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.View;

/// <summary>Writes the sum that the line must reach.</summary>
public sealed class HintTargetCounter : HintDecorator
{
    protected override void OnInit() => TextRef.Text = Hint.TargetSum.ToString();
}
