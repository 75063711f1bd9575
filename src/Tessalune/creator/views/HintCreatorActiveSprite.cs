namespace Varnel.Tessalune.View;

/// <summary>Shows its sprite only while the hint is active.</summary>
public sealed class HintCreatorActiveSprite : HintCreatorDecorator
{
    protected override void OnInit() => WhenActiveChanges(isActive => Rend.Enabled = isActive);
}
