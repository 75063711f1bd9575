namespace Varnel.Tessalune.Opening;

/// <summary>One letter of the title with its tile and ornaments, which fade as one.</summary>
public sealed class TitleLetter : Component
{
    internal Image m_BGImage = null!;
    internal Image m_LetterImage = null!;
    internal List<Image> m_AdditionalLetterImage = [];

    private Sequence? m_ShowSequence;
    private float m_FadeInDuration = 0.2f;
    private float m_FadeOutDuration = 0.3f;
    private float m_WholeTitleFadeOutDuration = 1;

    /// <summary>The wait between this letter's start and the next one's.</summary>
    public float LetterFadeInDelay { get; internal set; } = 0.3f;

    public void SetVisible(bool targetVisible, bool instant, bool wholeTitle, Action? onComplete = null)
    {
        var sequence = RestartSequence(ref m_ShowSequence).OnComplete(onComplete);
        var alpha = targetVisible ? 1 : 0;
        var duration = targetVisible ? m_FadeInDuration : wholeTitle ? m_WholeTitleFadeOutDuration : m_FadeOutDuration;
        foreach (var image in (Image[])[m_BGImage, m_LetterImage, .. m_AdditionalLetterImage])
        {
            // Not a tween of no length: made in another tween's callback, that would come a frame late.
            if (instant)
            {
                image.Alpha = alpha;
            }
            else
            {
                sequence.Insert(0, image.TweenAlpha(alpha, duration));
            }
        }
    }

    public void SetLetterColor(Color color) => m_LetterImage.Color = color;

    protected override void OnStart()
    {
        var settings = Settings.Instance.Opening;
        m_FadeInDuration = settings.LetterFadeInDuration;
        m_FadeOutDuration = settings.LetterFadeOutDuration;
        m_WholeTitleFadeOutDuration = settings.WholeTitleFadeOutDuration;
    }
}
