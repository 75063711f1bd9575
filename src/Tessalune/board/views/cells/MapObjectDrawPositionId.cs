namespace Varnel.Tessalune.View;

/// <summary>Writes a cell's coordinate on it, for developers.</summary>
public sealed class MapObjectDrawPositionId : MapObjectDecorator
{
    protected override void OnInit() => TextRef.Text = Model.PositionId.ToText();
}
