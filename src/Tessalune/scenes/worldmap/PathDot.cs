/*
 * Draws a dot in translucent cream and gives its fade the same alpha as target, so that fading in
 * ends at the built look.
 */
using Varnel.Tessalune.Level.Biomes;

namespace Varnel.Tessalune.Stage;

/// <summary>A dot of the path.</summary>
internal static class PathDot
{
    private const float Alpha = 0.85f;

    public static void Build(SceneObject root) => root
        .Sprite(Assets.Sprite("map/dot"), PathOrders.Dot, Palette.Cream.WithAlpha(Alpha))
        .With<PathPoint>()
        .With<PathObjectFadeSprite>(fade => fade.TargetAlpha = Alpha);
}
