namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Lights a level that is open but not yet won, so that the eye finds what to play next.</summary>
public sealed class ChooseLevelGlow : LevelButtonDecorator
{
    private const float Alpha = 0.8f;

    private bool m_IsLit;

    protected override void OnStatusChanged(MapButtonStatus status) => OnShown();

    protected override void OnShown() => Light(Owner.Status == MapButtonStatus.Available);

    protected override void OnSomePressed(IPathObject? pressed, bool instant)
    {
        Light(false);
        FinishAnimationIf(instant);
    }

    private void Light(bool lit)
    {
        if (lit != m_IsLit)
        {
            m_IsLit = lit;
            Glide(Renderer.TweenAlpha(lit ? Alpha : 0, lit ? AnimationTime : StartDelay));
        }
    }
}
