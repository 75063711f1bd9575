using Varnel.Tessalune.Audio;

namespace Varnel.Tessalune.View;

/// <summary>Sounds a press on a hint.</summary>
public sealed class HintPressedSound : HintDecorator
{
    protected override void OnInit() => WhenPressed(() => PlaySound(ESoundName.SFX009_LineHighlight));
}
