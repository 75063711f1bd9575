namespace Varnel.Tessalune.View;

/// <summary>Draws an inactive hint at half opacity.</summary>
public sealed class HintCreatorActiveColor : HintCreatorDecorator
{
    protected override void OnInit() => WhenActiveChanges(isActive => Rend.Alpha = isActive ? 1 : 0.5f);
}
