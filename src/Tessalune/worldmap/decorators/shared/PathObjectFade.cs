namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Base of the decorators that fade an object out when another one is pressed, and in when the path is shown.</summary>
public abstract class PathObjectFade : PathDecorator<IPathObject>
{
    private bool m_IsVisible = true;

    protected abstract Tween Fade(bool visible);

    protected override void OnShown() => FadeTo(true, ESelection.Flight);

    protected override void OnSomePressed(IPathObject? pressed, ESelection selection)
    {
        if (pressed != Owner)
        {
            FadeTo(false, selection);
        }
    }

    protected override void OnThisPressed(Vector3 target, ESelection selection)
    {
        // A button that takes over from its twin stays in sight, as that one is.
        if (selection == ESelection.Instant)
        {
            FadeTo(false, selection);
        }
    }

    private void FadeTo(bool visible, ESelection selection)
    {
        // Hundreds of these hear every press; those that are hidden already need no tween.
        if (visible || m_IsVisible)
        {
            Glide(Fade(visible));
        }

        m_IsVisible = visible;
        FinishAnimationIf(selection);
    }
}
