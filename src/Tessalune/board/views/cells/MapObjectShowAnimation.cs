/*
 * Scales the object up when the model raises ShowRequest, or when Show is called directly. An
 * instant show sets full size; a timed one grows past it and settles back.
 */
namespace Varnel.Tessalune.View;

/// <summary>Grows a cell to its size with a small overshoot.</summary>
public sealed class MapObjectShowAnimation : MapObjectDecorator
{
    /// <summary>
    /// Covers both phases: of 0.5, growth takes about 0.33 and settling about 0.17.
    /// </summary>
    internal float m_Duration = 0.5f;
    internal float m_ScaleTo = 1.1f;

    private Sequence? m_ShowSeq;

    public void Show(bool instant)
    {
        if (instant)
        {
            Transform.LocalScale = Vector3.One;
            return;
        }

        // No start scale is set, so growth begins at the present one, such as the zero from
        // MapObjectHideAtStart.
        RestartSequence(ref m_ShowSeq)
            .Append(Transform.TweenScale(m_ScaleTo, m_Duration * 2 / 3).WithEase(Ease.OutCirc))
            .Append(Transform.TweenScale(1, m_Duration / 3).WithEase(Ease.OutBounce));
    }

    protected override void OnInit() =>
        Listen(Model, model => model.ShowRequest += OnShowRequest, model => model.ShowRequest -= OnShowRequest);

    private void OnShowRequest(bool instant) => Show(instant);
}
