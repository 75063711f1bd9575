/*
 * Fades the mark to the favourite flag when that changes or the path is shown, and out on a press.
 */
namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Shows a sprite of the favourite mark while the level is a favourite.</summary>
public sealed class ChooseLevelFavorite : LevelButtonDecorator
{
    protected override void OnFavoriteChanged(bool favorite) => FadeTo(favorite);

    protected override void OnShown() => FadeTo(Owner.IsFavorite);

    protected override void OnSomePressed(IPathObject? pressed, ESelection selection)
    {
        FadeTo(false);
        FinishAnimationIf(selection);
    }

    private void FadeTo(bool visible)
    {
        // Stopped before the test: a fade-in still at alpha 0 would otherwise run on after a hide
        // that starts no tween.
        StopAnimation();
        if (visible || Renderer.Alpha > 0)
        {
            Animate().Append(Renderer.TweenAlpha(visible ? 1 : 0, FadeTime));
        }
    }
}
