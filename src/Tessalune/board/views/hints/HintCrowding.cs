namespace Varnel.Tessalune.View;

/// <summary>Shrinks a hint that shares its cell, and moves it to the side that faces its line.</summary>
public sealed class HintCrowding : HintDecorator
{
    private const float Scale = 0.53f;
    private const float Offset = 0.36f;

    protected override void OnInit()
    {
        if (GetComponentInParent<HintsContainerView>() is not { HintsView.Count: > 1 })
        {
            return;
        }

        SceneObject.Scaled(Scale);
        FollowResolution(() =>
        {
            var (sin, cos) = float.SinCos(float.DegreesToRadians(LineAngle));
            SceneObject.At(Offset * cos, Offset * sin);
        });
    }
}
