namespace Varnel.Tessalune.View;

/// <summary>Fades a sprite through its colour.</summary>
public sealed class MapObjectFadeDefaultSprite : MapObjectDecorator
{
    protected override void OnInit() => WhenFading(alpha => Rend.Alpha = alpha);
}
