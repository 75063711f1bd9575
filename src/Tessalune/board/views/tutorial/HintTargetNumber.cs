/*
 * Shows the target sum once, at init, while the base class moves and fades it; later only the
 * colour follows the sum.
 */
using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.View;

/// <summary>The hint's sum as the result of the tutorial's equation.</summary>
public sealed class HintTargetNumber : TutorialGlyph
{
    internal IReadOnlyList<Sprite> m_ValueSprites = [];

    private Vector3? m_Home;

    protected override void OnInit()
    {
        base.OnInit();
        Glyph.Sprite = SpriteFor(m_ValueSprites, ((Hint)Model).TargetSum);
        WhenSumChanges(correct => TweenColor(correct ? Colors.SuccessColor : Colors.IncompleteColor));
    }

    protected override void ValidateBasePos()
    {
        // Keeps the position of the first call, made before Hide lowers the object, so later
        // screen updates don't start from the lowered place.
        Transform.LocalPosition = m_Home ??= Transform.LocalPosition;
        Model.TutorialNumberPosition = Transform.Position;
    }
}
