/*
 * Carries the stage both ways between the slider and the creator's CurrentIteration, and slides
 * the panel when ProgressiveLevelActiveChanged fires: to Y 0 to show it, up by its own height to
 * hide it.
 */
using Varnel.Tessalune.MapCreator;

namespace Varnel.Tessalune.UI.Creator;

/// <summary>The panel whose slider picks the stage. It slides in from the top while the multi-stage mode is on.</summary>
public sealed class ProgressiveIterationSlider : Component
{
    private const float SlideDuration = 0.5f;

    internal Slider m_SliderRef = null!;

    private Sequence? m_MoveSequence;

    private static CreatorProgressiveLevel Stages => Game.Instance.Creator.ProgressiveLevelController;

    public void ChangeVisible(bool value)
    {
        if (value)
        {
            m_SliderRef.Value = Stages.CurrentIteration;
        }

        TweenPanel(value);
    }

    public void TweenPanel(bool visible)
    {
        var place = Rectangle.AnchoredPosition with { Y = visible ? 0 : Rectangle.Rect.Height };
        RestartSequence(ref m_MoveSequence).Append(Rectangle.TweenAnchoredPosition(place, SlideDuration));
    }

    public void OnValueChanged(float value)
    {
        // The cast drops the fraction, so moving from 2.2 to 2.7 stays at 2 and the stage is not
        // set again.
        if (Stages.CurrentIteration != (int)value)
        {
            Stages.CurrentIteration = (int)value;
        }
    }

    protected override void OnWake() => Stages.ProgressiveLevelActiveChanged += ChangeVisible;
}
