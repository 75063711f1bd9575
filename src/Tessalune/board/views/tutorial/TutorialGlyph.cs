using Varnel.Tessalune.Config;
using Varnel.Tessalune.PlaygroundService.TutorialService;

namespace Varnel.Tessalune.View;

/// <summary>A number or sign of the tutorial's equation: it rises into place when asked, and leaves with the hint.</summary>
public abstract class TutorialGlyph : MapObjectDecorator
{
    private const float ColorDuration = 0.2f;

    internal float m_ShowDuration = 1;

    private Vector3 m_BaseLocalPos;
    private Sequence? m_ShowSeq;
    private Sequence? m_ColorSeq;

    protected static TutorialController Tutorial => Playground.TutorialController;

    protected static TutorialSettings Colors => Settings.Instance.Tutorial;

    protected SpriteRenderer Glyph => field ??= GetComponentInChildren<SpriteRenderer>()!;

    public void Show() => RestartSequence(ref m_ShowSeq)
        .Insert(0, Transform.TweenLocalPosition(m_BaseLocalPos, m_ShowDuration))
        .Insert(0, Glyph.TweenAlpha(1, m_ShowDuration));

    public void Hide()
    {
        Transform.Position -= Vector3.UnitY;
        Glyph.Color = Colors.BaseColor.WithAlpha(0);
    }

    public void TweenColor(Color color) => RestartSequence(ref m_ColorSeq)
        .Append(Tween.To(() => Glyph.Color, value => Glyph.Color = value.WithAlpha(Glyph.Alpha), color, ColorDuration));

    public void ValidatePosition()
    {
        m_ShowSeq?.Kill(complete: true);
        ValidateBasePos();
        m_BaseLocalPos = Transform.LocalPosition;
    }

    protected override void OnInit()
    {
        ValidatePosition();
        Hide();
        Listen(Tutorial, tutorial => tutorial.ShowNumbersRequest += Show, tutorial => tutorial.ShowNumbersRequest -= Show);
        WhenScreenUpdates(ValidatePosition);
        FadeWithHint(Glyph);
    }

    /// <summary>Puts the object where it stands once shown.</summary>
    protected abstract void ValidateBasePos();

    protected void WhenSumChanges(Action<bool> handler) =>
        Listen(Model, model => model.TutorialSumCorrectChanged += handler, model => model.TutorialSumCorrectChanged -= handler);

    // Not with its own cell: the central field stays to the very end, and the equation should go as one.
    protected void FadeWithHint(Renderer renderer)
    {
        Action<float> fade = alpha => renderer.Properties.SetFloat(FieldShaders.Alpha, alpha);
        if (Playground.CurrentArrangement?.Hints.FirstOrDefault() is { } first)
        {
            Listen(first, hint => hint.FadeValueChanged += fade, hint => hint.FadeValueChanged -= fade);
        }
    }
}
