/*
 * Turns the name of a picture into a drawn, moving object. Draw takes material and motion from the
 * shared art, builds a sprite or a bendable grid, and leaves the motion with the renderer as
 * shader values; only Bob and Spin move the object itself. Callers change wash or order with
 * copies of the record, which go on sharing one Art.
 */
using Varnel.Tessalune.Level.Biomes;

namespace Varnel.Tessalune.Stage.Scenery;

/// <summary>Puts pictures and coloured meshes on objects, in the manner of one layer.</summary>
/// <param name="Atlas">Plain meshes take their white from it, to stay in one batch with the pictures around them.</param>
internal sealed record Brush(SceneryArt Art, string Atlas, int Order, Color Wash)
{
    private const int LimberJoints = 8;

    public SceneObject Paint(SceneObject target, Mesh mesh, Color? color = null) =>
        target.Mesh(mesh, Order, color, Art.MaterialOf($"{Atlas}/paper"));

    public SceneObject Draw(SceneObject target, string art, Color? color = null)
    {
        var (material, motion) = (Art.MaterialOf(art), Art.MotionOf(art));
        var sprite = material.Picture!;
        var figure = motion.Limber
            ? target.Mesh(Jointed(sprite, motion), Order, color, material)
            : target.Sprite(sprite, Order, color, material);
        figure.Require<Renderer>().Properties.SetColor("_Wash", Wash);
        Move(figure, motion, sprite.Bounds.Size);
        return figure;
    }

    public static SceneObject Bob(SceneObject target, float amplitude) =>
        target.With<FlyingBGElements>(bob => (bob.m_Amplitude, bob.m_Frequency) = (amplitude, Chance.Range(1.1f, 1.9f)));

    private static Mesh Jointed(Sprite sprite, Motion motion)
    {
        // Cuts go only across the direction of bending: a swimmer gets 8 columns in 1 row, other
        // limber pictures 1 column in 8 rows.
        var (columns, rows) = motion.Swim > 0 ? (LimberJoints, 1) : (1, LimberJoints);
        return Meshes.Grid(columns, rows, share => new(new Vector3(sprite.Bounds.PointAt(share), 0), share, Color.White));
    }

    private static void Move(SceneObject figure, Motion motion, Vector2 pictureSize)
    {
        // The shader works in world units. A mirrored picture's negative width mirrors its motion too.
        var size = pictureSize * figure.Transform.WorldScale.AsVector2();
        var values = figure.Require<Renderer>().Properties;
        // World scale is read once, so the figure must have its final size by now: a sway of 0.1
        // on a picture 2 units high at scale 1.5 becomes 0.3.
        values.SetVector("_Motion", new(motion.Sway * size.Y, motion.Trail * size.Y, motion.Swim * size.X, motion.Flap * size.X));
        values.SetFloat("_Pace", motion.Pace * Chance.Range(0.85f, 1.15f));
        values.SetFloat("_Phase", Chance.Range(0, MathF.Tau));

        if (motion.Bob > 0)
        {
            Bob(figure, motion.Bob);
        }

        if (motion.Spin != 0)
        {
            Spin(figure.Transform, motion.Spin);
        }
    }

    private static void Spin(Transform wheel, float degreesPerSecond)
    {
        // At 90 or -90 degrees a second a turn takes 4 seconds, and the sign goes into the angle.
        // Zero would make the time infinite, so Move leaves it out.
        var seconds = 360 / Math.Abs(degreesPerSecond);
        var fullTurn = wheel.LocalEulerAngles + new Vector3(0, 0, degreesPerSecond * seconds);
        Tween.To(() => wheel.LocalEulerAngles, angles => wheel.LocalEulerAngles = angles, fullTurn, seconds)
            .WithEase(Ease.Linear).WithLoops(TweenOptions.Forever).OwnedBy(wheel.SceneObject);
    }
}
