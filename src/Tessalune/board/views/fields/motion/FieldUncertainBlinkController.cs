using Varnel.Tessalune.Effects.Blink;

namespace Varnel.Tessalune.View;

/// <summary>
/// Makes the <see cref="BlinkSprite"/> on its object blink with all the others while the field holds a pencil mark.
/// </summary>
public sealed class FieldUncertainBlinkController : FieldDecorator
{
    protected override void OnInit()
    {
        if (!Game.Exists)
        {
            return;
        }

        var overlay = Require<BlinkSprite>();
        var sequence = Playground.BlinkController.UncertainBlinkSequence;
        FollowMark(mark =>
        {
            overlay.Stop(sequence);
            if (mark is not null)
            {
                overlay.RegisterBlinkSprite(sequence);
            }
        });
        OnClear(() => overlay.Stop(sequence));
    }
}
