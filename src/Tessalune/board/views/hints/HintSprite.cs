namespace Varnel.Tessalune.View;

/// <summary>Shows the biome's hint sprite.</summary>
public sealed class HintSprite : HintDecorator
{
    protected override void OnInit() => Rend.Sprite = Look.HintStatusSprites[0];
}
