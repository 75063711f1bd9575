namespace Varnel.Tessalune.MapCreator;

/// <summary>Shows the size of the board being edited.</summary>
public sealed class CreatorArrangementSize : Component
{
    protected override void OnWake() =>
        Game.Instance.Creator.ArrangementSizeChanged += size => Require<Label>().Text = $"SIZE: {size.IdWidth} x {size.IdHeight}";
}
