/*
 * Status, icon and showing events work out the wanted sprite and pass it to SwitchTo, which
 * animates only when the target changes. A press sets the icon back to Default and fades the image
 * out, whatever the status.
 */
namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Shows the lock, the play icon or the replay icon.</summary>
public sealed class ChooseLevelStatusImage : LevelButtonDecorator
{
    private const float PlayIconShift = 0.143f;
    private const float PortraitReplayTilt = -30;

    private ChooseLevelButtonIcon m_CurrentIcon;

    // What the image shows once its animation is over.
    private Sprite? m_Target;

    /// <summary>
    /// The icon goes before the lock: the lock shows only when neither Play nor Replay is set. Null
    /// means no image.
    /// </summary>
    private Sprite? Wanted => m_CurrentIcon switch
    {
        ChooseLevelButtonIcon.Play => Look.PlayIcon,
        ChooseLevelButtonIcon.Replay => Look.ReplayIcon,
        _ => IsLocked ? Look.LockSprite : null,
    };

    protected override void OnInit()
    {
        Renderer.Enabled = false;
        m_Target = null;
    }

    protected override void OnShown() => ValidateSprite();

    protected override void OnStatusChanged(MapButtonStatus status) => ValidateSprite();

    protected override void OnIconChanged(ChooseLevelButtonIcon icon)
    {
        m_CurrentIcon = icon;
        ValidateSprite();
    }

    protected override void OnSomePressed(IPathObject? pressed, ESelection selection)
    {
        m_CurrentIcon = ChooseLevelButtonIcon.Default;
        SwitchTo(null);
        FinishAnimationIf(selection);
    }

    private void ValidateSprite() => SwitchTo(Wanted);

    private void SwitchTo(Sprite? sprite)
    {
        // Compared with the target and not with the renderer's sprite, which lags behind during a
        // fade, so a repeated request lets the running animation go on.
        if (sprite == m_Target)
        {
            return;
        }

        m_Target = sprite;
        var animation = Animate();
        if (sprite is null)
        {
            // The renderer stays enabled until the fade ends, so a sprite wanted before then takes
            // the two-part fade below instead of starting from alpha 0.
            animation.Append(Renderer.TweenAlpha(0, FadeTime)).OnComplete(() => Renderer.Enabled = false);
        }
        else if (!Renderer.Enabled)
        {
            Renderer.Enabled = true;
            Renderer.Alpha = 0;
            Place();
            animation.Append(Renderer.TweenAlpha(1, FadeTime));
        }
        else
        {
            var half = Settings.Instance.Animations.ChooseLevelButton_IntermediateFadeDuration / 2;
            animation.Append(Renderer.TweenAlpha(0, half).OnComplete(Place)).Append(Renderer.TweenAlpha(1, half));
        }
    }

    /// <summary>
    /// Sprite, shift and tilt change together while the image is transparent, so no icon is seen in
    /// another's pose. The fields are read when this runs, not when the fade was set up.
    /// </summary>
    private void Place()
    {
        Renderer.Sprite = m_Target;
        Transform.LocalPosition = new Vector3(m_CurrentIcon == ChooseLevelButtonIcon.Play ? PlayIconShift : 0, 0, 0);
        TurnTo(m_CurrentIcon == ChooseLevelButtonIcon.Replay && WorldMap.IsPortrait ? PortraitReplayTilt : 0);
    }
}
