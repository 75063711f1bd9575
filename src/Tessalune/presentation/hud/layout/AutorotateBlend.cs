/*
 * Works in two steps around a turn of the screen. PrepareImage remembers the old orientation,
 * clears the sprite and makes the image transparent. StartFadeOutImage then makes it opaque, fits
 * it to the old orientation and fades it out. The sprite is only ever cleared here, so a picture
 * has to be set through ImageRef.
 */
using Varnel.Tessalune.CameraService;

namespace Varnel.Tessalune.UI;

/// <summary>An image that can cover the picture while the screen turns, and then fade away.</summary>
public sealed class AutorotateBlend : Component
{
    private const float ReferenceSide = 1080;

    internal float m_FadeOutDelay = 0.5f;
    internal float m_FadeOutDuration = 0.5f;

    private Sequence? m_FadeTween;
    private ScreenOrientation m_PrevScreenOrientation;

    public Image ImageRef => field ??= Require<Image>();

    public void PrepareImage(ScreenOrientation prevScreenOrientation, MyResolution prevResolution)
    {
        ImageRef.Sprite = null;
        m_PrevScreenOrientation = prevScreenOrientation;
        SetImageRefAlpha(0);
    }

    public void SetImageRefAlpha(float targetAlpha) => ImageRef.Alpha = targetAlpha;

    public void StartFadeOutImage(ScreenOrientation targetScreenOrientation, TimeOfFrame tof, Action<TimeOfFrame> onComplete)
    {
        SetImageRefAlpha(1);
        ValidateImageRef(m_PrevScreenOrientation, targetScreenOrientation);
        FadeOutImage(onComplete);
    }

    /// <summary>Turns and sizes the image so that it lies as it did before the screen turned.</summary>
    public void ValidateImageRef(ScreenOrientation prev, ScreenOrientation target)
    {
        Transform.EulerAngles = new Vector3(0, 0, prev.CalculateRotation(target));
        var side = Game.Instance.ScreenController.ResolutionController.CurrentResolution.AspectRatio * ReferenceSide;
        // At 1920 by 1080, side is 1920. After a change of direction the image is made 1080 by
        // 1920, which a quarter turn lays over the screen.
        Rectangle.SizeDelta = prev.IsDirectionChanged(target) ? new(ReferenceSide, side) : new(side, ReferenceSide);
    }

    /// <summary>
    /// By default the callback runs after one second, delay and fade together.
    /// </summary>
    public void FadeOutImage(Action<TimeOfFrame> onComplete) => RestartSequence(ref m_FadeTween)
        .Insert(m_FadeOutDelay, ImageRef.TweenAlpha(0, m_FadeOutDuration))
        .OnComplete(() => onComplete(TimeOfFrame.Update));
}
