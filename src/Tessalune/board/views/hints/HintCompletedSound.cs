/*
 * Picks one of two sounds by the flag that the hint's SuccessChanged event carries, and plays none
 * while the hint is muted.
 */
using Varnel.Tessalune.Audio;
using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.View;

/// <summary>Sounds a line being met or broken.</summary>
public sealed class HintCompletedSound : HintDecorator
{
    protected override void OnInit() => WhenSuccessChanges(isMet =>
    {
        if (!Hint.Muted)
        {
            PlaySound(isMet ? ESoundName.SFX020_CompleteLine : ESoundName.SFX021_IncompleteLine);
        }
    });
}
