namespace Varnel.Tessalune.View;

/// <summary>Gives a sprite one colour while the line is not met and another while it is.</summary>
public sealed class HintSpriteColor : HintDecorator
{
    internal List<Color> m_colors = [];

    protected override void OnInit() => WhenSuccessChanges(isMet => Rend.Color = m_colors[isMet ? 1 : 0]);
}
