/*
 * Passes each fade value the model reports to the label's alpha, until ClearData unsubscribes.
 */
namespace Varnel.Tessalune.View;

/// <summary>Fades a label.</summary>
public sealed class MapObjectFadeDefaultText : MapObjectDecorator
{
    protected override void OnInit() => WhenFading(alpha => TextRef.Alpha = alpha);
}
