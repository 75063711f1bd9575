namespace Varnel.Tessalune.View;

/// <summary>Fades a sprite through its shader, which leaves its colour to other decorators.</summary>
public sealed class MapObjectFadeAlphaProperty : MapObjectDecorator
{
    protected override void OnInit() => WhenFading(alpha => Rend.Properties.SetFloat(FieldShaders.Alpha, alpha));
}
