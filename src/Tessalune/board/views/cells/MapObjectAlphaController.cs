/*
 * Turns each FadeRequest of the model into writes to CurrentFade, either a single one or a tween
 * that starts from the present value.
 */
namespace Varnel.Tessalune.View;

/// <summary>Answers fade requests by moving the model's fade, which the other fade decorators show.</summary>
public sealed class MapObjectAlphaController : MapObjectDecorator
{
    internal float m_FadeInDuration = 0.5f;
    internal float m_FadeOutDuration = 0.5f;

    private Sequence? m_FadeSeq;

    protected override void OnInit() =>
        Listen(Model, model => model.FadeRequest += OnFadeRequest, model => model.FadeRequest -= OnFadeRequest);

    private void OnFadeRequest(float targetValue, bool instant)
    {
        // Held in a local, so a running tween keeps writing to this model even after a new
        // binding.
        var model = Model;
        // Comes before the instant branch too, or a running tween would overwrite the value set
        // there.
        m_FadeSeq?.Kill();
        if (instant)
        {
            model.CurrentFade = targetValue;
            return;
        }

        // Only a target of exactly 0 takes the fade-out time; going from 1 to 0.5 takes the
        // fade-in time.
        var duration = targetValue == 0 ? m_FadeOutDuration : m_FadeInDuration;
        RestartSequence(ref m_FadeSeq)
            .Append(Tween.To(() => model.CurrentFade, fade => model.CurrentFade = fade, targetValue, duration));
    }
}
