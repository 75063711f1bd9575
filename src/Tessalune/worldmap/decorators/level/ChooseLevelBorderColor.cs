namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Marks a completed level's border, and makes it plain while the button is a field of the board.</summary>
public sealed class ChooseLevelBorderColor : LevelButtonDecorator
{
    protected override void OnStatusChanged(MapButtonStatus status)
    {
        StopAnimation();
        Renderer.Color = StatusBorderColor;
    }

    protected override void OnThisPressed(Vector3 target, ESelection selection)
    {
        FadeTo(Look.BorderColor, LateFadeDelay);
        FinishAnimationIf(selection);
    }

    protected override void OnShown() => FadeTo(StatusBorderColor, 0);

    private void FadeTo(Color color, float delay) =>
        Animate().Insert(delay, Tween.To(() => Renderer.Color, value => Renderer.SetHue(value), color, FadeTime));
}
