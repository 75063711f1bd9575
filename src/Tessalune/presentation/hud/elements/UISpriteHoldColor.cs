namespace Varnel.Tessalune.UI.WorldUI;

/// <summary>Gives a sprite the colour that marks a held control.</summary>
public sealed class UISpriteHoldColor : Component
{
    protected override void OnStart() => Require<SpriteRenderer>().Color = Settings.Instance.UI.HoldColor;
}
