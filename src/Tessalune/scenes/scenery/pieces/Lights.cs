/*
 * Builds the backdrop's lights as meshes whose vertex colours do the fading, and has the brush
 * paint each one on the scene object it is given. Glow tints one shared disc, while Shaft and
 * Aurora compute a new strip on each call. Those three end in Flicker, which adds the alpha
 * animation. Sun flickers only through the Glow it places behind its steady disc.
 */
using Varnel.Tessalune.Effects;

namespace Varnel.Tessalune.Stage.Scenery;

/// <summary>Glows, light shafts, auroras and the sun. They are meshes of fading colour, and they all flicker slowly.</summary>
internal static class Lights
{
    /// <summary>
    /// Opacity falls with the square of the distance left to the rim: half way out it is 0.5 * 0.5
    /// = 0.25, and at the rim 0. The mesh is white so that one copy serves every tint.
    /// </summary>
    private static readonly Mesh s_Halo =
        Meshes.Disc(24, [.. Meshes.Shares(6).Select(radius => (radius, Color.White.WithAlpha((1 - radius) * (1 - radius))))]);

    /// <summary>Of radius 1.</summary>
    public static SceneObject Glow(SceneObject figure, Brush brush, Color color) =>
        Flicker(brush.Paint(figure, s_Halo, color), 0.65f, 0.9f);

    /// <summary>One unit wide at its top; it spreads and fades on its way down.</summary>
    public static SceneObject Shaft(SceneObject figure, Brush brush, Color color, float length)
    {
        (float X, float Alpha)[] across = [(-0.5f, 0), (-0.36f, 1), (0.36f, 1), (0.5f, 0)];
        (float Down, float Alpha)[] along = [(0, 0), (0.12f, 1), (0.5f, 0.5f), (1, 0)];
        // Each vertex multiplies its row's fade by its column's, so all four borders end at zero.
        // The widening factor runs from 1 to 2: the outer columns start at -0.5 and 0.5 and reach
        // -1 and 1 at the foot.
        var beam = Meshes.Strip(along.Select(row => Array.ConvertAll(across, column =>
            Meshes.Plain(new(column.X * (1 + row.Down), -row.Down * length), color.WithAlpha(row.Alpha * column.Alpha)))));
        // The vertices replaced the colour's own alpha with the fade, so it comes back here, once,
        // through the tint.
        return Flicker(brush.Paint(figure, beam, Color.White.WithAlpha(color.A)), 0.15f, 0.6f);
    }

    /// <summary>Of radius 1.</summary>
    public static SceneObject Sun(SceneObject figure, Brush brush)
    {
        var light = Color.Hex(0xfff6d8);
        Glow(figure.Child("Halo").Scaled(3.6f), brush, Color.Hex(0xffefb8, 0.9f));
        // Close pairs of radii, such as 0.993 and 1.007, make narrow soft edges between nearly
        // even rings. The rings reach past radius 1, which is only the bright disc.
        brush.Paint(figure.Child("Disc"), Meshes.Disc(
            64,
            (0, Color.Hex(0xfffdf0)),
            (0.993f, light),
            (1.007f, light.WithAlpha(0.26f)),
            (1.24f, light.WithAlpha(0.22f)),
            (1.254f, light.WithAlpha(0.12f)),
            (1.55f, light.WithAlpha(0.1f)),
            (1.564f, Color.Clear)));
        return figure;
    }

    /// <summary>A curtain about one unit high, bright along its winding hem.</summary>
    public static SceneObject Aurora(SceneObject figure, Brush brush, Color color, float length)
    {
        var violet = Color.Hex(0xc890f0);
        var curtain = Meshes.Strip(Meshes.Shares(90).Select(t =>
        {
            var hem = new Vector2((t - 0.5f) * length, (0.3f * float.SinPi(3.2f * t)) + (0.08f * float.SinPi(9 * t)));
            var folds = 0.75f + (0.15f * float.SinPi(23 * t)) + (0.1f * float.SinPi(53 * t));
            // The sine brings both ends of the curtain to zero. Folds stays between 0.5 and 1; at
            // t = 0.5 it is 0.75 - 0.15 + 0.1 = 0.7, which gives a strength of 0.7 and a top 1.1
            // above the hem.
            var strength = float.SinPi(t) * folds;
            return new[]
            {
                Meshes.Plain(hem - new Vector2(0, 0.07f), Color.Clear),
                Meshes.Plain(hem, color.WithAlpha(strength)),
                Meshes.Plain(hem + new Vector2(0.04f, 0.35f), Color.Lerp(color, violet, 0.6f).WithAlpha(0.45f * strength)),
                Meshes.Plain(hem + new Vector2(0.12f, 0.4f + folds), Color.Clear),
            };
        }));
        return Flicker(brush.Paint(figure, curtain, Color.White.WithAlpha(color.A)), 0.4f, 0.8f);
    }

    /// <summary>
    /// The random duration keeps lights that are built together from pulsing in step.
    /// </summary>
    private static SceneObject Flicker(SceneObject light, float dimmest, float brightest) => light.With<LightAnimation>(flicker =>
        (flicker.Duration, flicker.MinTargetAlpha, flicker.MaxTargetAlpha) = (Chance.Range(2.2f, 4), dimmest, brightest));
}
