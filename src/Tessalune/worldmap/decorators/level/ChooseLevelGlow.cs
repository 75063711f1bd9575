/*
 * Status changes, showings and presses all end in Light, which acts only when the wanted state
 * differs from m_IsLit, so repeated calls do not restart the glow. Lighting fades the renderer in
 * first and starts the endless ripple when that is complete.
 */
namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Lights a level that is open but not yet won, so that the eye finds what to play next.</summary>
public sealed class ChooseLevelGlow : LevelButtonDecorator
{
    private const float Alpha = 0.8f;
    private const float RippleScale = 1.65f;
    private const float RippleTime = 1.5f;
    private const float RippleRest = 0.9f;

    /// <summary>An outline that keeps spreading from the button.</summary>
    internal SpriteRenderer m_Ripple = null!;

    private bool m_IsLit;

    protected override void OnStatusChanged(MapButtonStatus status) => OnShown();

    protected override void OnShown() => Light(Owner.Status == MapButtonStatus.Available);

    protected override void OnSomePressed(IPathObject? pressed, ESelection selection)
    {
        Light(false);
        FinishAnimationIf(selection);
    }

    private void Light(bool lit)
    {
        if (lit != m_IsLit)
        {
            m_IsLit = lit;
            // Cleared at once, as a loop that is cut short can leave the outline at any alpha.
            m_Ripple.Alpha = 0;
            Glide(Renderer.TweenAlpha(lit ? Alpha : 0, lit ? AnimationTime : StartDelay)).OnComplete(lit ? Ripple : null);
        }
    }

    private void Ripple() => Animate()
        .Append(Tween.To(static () => 0f, Spread, 1, RippleTime))
        .AppendInterval(RippleRest)
        .WithLoops(TweenOptions.Forever);

    /// <summary>
    /// Halfway the outline has scale 1.325 and alpha 0.5. At 1.65 it is fully transparent, so the
    /// pause before the next loop shows nothing.
    /// </summary>
    private void Spread(float progress)
    {
        m_Ripple.Transform.LocalScale = new Vector3(float.Lerp(1, RippleScale, progress));
        m_Ripple.Alpha = 1 - progress;
    }
}
