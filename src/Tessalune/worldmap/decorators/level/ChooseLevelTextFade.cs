namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Shows a level's number, or the sign in its place, unless it is locked, wears an icon or a level is open.</summary>
public sealed class ChooseLevelTextFade : LevelButtonDecorator
{
    private bool m_IsVisible;
    private bool m_PlaygroundOpened;

    private bool IsWanted => !IsLocked && Owner.IconStatus == ChooseLevelButtonIcon.Default && !m_PlaygroundOpened;

    protected override void OnStatusChanged(MapButtonStatus status) => Validate();

    protected override void OnIconChanged(ChooseLevelButtonIcon icon) => Validate();

    protected override void OnSomePressed(IPathObject? pressed, ESelection selection)
    {
        m_PlaygroundOpened = true;
        Validate();
        FinishAnimationIf(selection);
    }

    protected override void OnShown()
    {
        m_PlaygroundOpened = false;
        Validate();
    }

    private void Validate()
    {
        if (m_IsVisible != IsWanted)
        {
            FadeTo(IsWanted);
        }
    }

    private void FadeTo(bool visible)
    {
        m_IsVisible = visible;
        Animate().Insert(visible ? 0 : LateFadeDelay, Require<Renderer>().TweenAlpha(visible ? 1 : 0, FadeTime));
    }
}
