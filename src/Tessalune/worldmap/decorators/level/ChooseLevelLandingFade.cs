using Varnel.Tessalune.View;

namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Melts a part that a field does not have into the board as the button lands. Its path fade brings it back.</summary>
public sealed class ChooseLevelLandingFade : LevelButtonDecorator
{
    protected override void OnThisPressed(Vector3 target, bool instant) =>
        Animate().Insert(AnimationTime, Renderer.TweenProperty(FieldShaders.Alpha, 0, FadeTime).WithEase(Ease.InOutSine));

    protected override void OnShown() => StopAnimation();
}
