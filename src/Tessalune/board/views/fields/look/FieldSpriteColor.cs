namespace Varnel.Tessalune.View;

/// <summary>Gives a sprite one of its template's colours for each value; the last serves all greater values.</summary>
public sealed class FieldSpriteColor : FieldDecorator
{
    public List<Color> Colors { get; set; } = [];

    protected override void OnInit() => WhenValueChanges(value => Rend.Color = Nearest(Colors, value));
}
