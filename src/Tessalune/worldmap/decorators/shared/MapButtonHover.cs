/*
 * Tweens the scale anew whenever the control reports a change of state.
 */
namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Lets a button rise under the pointer and give under a press.</summary>
public sealed class MapButtonHover : MapButtonDecorator<MapButton>
{
    private const float HoverScale = 1.08f;
    private const float PressScale = 0.95f;
    private const float ReactionTime = 0.12f;

    internal Button m_Control = null!;

    protected override void OnInit()
    {
        m_Control.StateChanged += React;
        OnClear(() => m_Control.StateChanged -= React);
    }

    private void React()
    {
        // A press goes before hovering. Only a selectable button rises, but any button gives under
        // a press. The scales are absolute, not multiples of a starting scale.
        var scale = m_Control.IsPressed ? PressScale : m_Control.IsHovered && Owner.IsSelectable ? HoverScale : 1;
        Animate().Append(Transform.TweenScale(scale, ReactionTime));
    }
}
