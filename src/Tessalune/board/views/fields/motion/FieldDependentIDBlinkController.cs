using Varnel.Tessalune.Effects.Blink;
using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.View;

/// <summary>Makes the <see cref="BlinkSprite"/> on its object blink in step with the field's linked group.</summary>
public sealed class FieldDependentIDBlinkController : FieldDecorator
{
    protected override void OnInit()
    {
        if (Game.Exists && Field.DependentID != 0)
        {
            var overlay = Require<BlinkSprite>();
            PostInit(() => Listen(
                Playground.BlinkController.GetBlinkSequence(Field.DependentID), overlay.RegisterBlinkSprite, overlay.Stop));
        }
    }
}
