/*
 * Two model events drive one shared sequence: Begin loops a pulse, and Stop replaces it with a
 * single return to the base scale.
 */
namespace Varnel.Tessalune.View;

/// <summary>Pulses a number of the tutorial's equation while the tutorial asks for it.</summary>
public sealed class TutorialNumberFlying : MapObjectDecorator
{
    internal float m_ScaleTo = 1.1f;

    private Vector3 m_BaseScale;
    private Sequence? m_Sequence;

    protected override void OnInit()
    {
        // Both tweens aim at this scale, so it must be read while the object is at rest.
        m_BaseScale = Transform.LocalScale;
        Listen(Model, model => model.BeginPulseNumberRequest += Begin, model => model.BeginPulseNumberRequest -= Begin);
        Listen(Model, model => model.StopPulseNumberRequest += Stop, model => model.StopPulseNumberRequest -= Stop);
    }

    /// <summary>
    /// One beat lasts 0.7 s: 0.3 up, 0.4 down.
    /// </summary>
    private void Begin() => RestartSequence(ref m_Sequence)
        .Append(Transform.TweenScale(m_BaseScale * m_ScaleTo, 0.3f))
        .Append(Transform.TweenScale(m_BaseScale, 0.4f))
        .WithLoops(TweenOptions.Forever);

    /// <summary>
    /// Starts from whatever scale the cut-off pulse had reached, so the number settles without a
    /// jump.
    /// </summary>
    private void Stop() => RestartSequence(ref m_Sequence)
        .Append(Transform.TweenScale(m_BaseScale, Settings.Instance.Animations.FieldClickAnimationDuration * 0.5f));
}
