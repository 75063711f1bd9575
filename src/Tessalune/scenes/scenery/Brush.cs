using Varnel.Tessalune.Level.Biomes;

namespace Varnel.Tessalune.Stage.Scenery;

/// <summary>Puts pictures and coloured meshes on objects, in the manner of one layer.</summary>
/// <param name="Atlas">Plain meshes take their white from it, which keeps them in one batch with the pictures around them.</param>
internal sealed record Brush(SceneryArt Art, string Atlas, int Order, Color Wash)
{
    private const int LimberJoints = 8;

    public SceneObject Paint(SceneObject target, Mesh mesh, Color? color = null) =>
        target.Mesh(mesh, Order, color, Art.MaterialOf($"{Atlas}/paper"));

    public SceneObject Draw(SceneObject target, string art, Color? color = null)
    {
        var (material, motion) = (Art.MaterialOf(art), Art.MotionOf(art));
        var sprite = material.Picture!;
        _ = motion.Limber ? target.Mesh(Jointed(sprite, motion), Order, color, material) : target.Sprite(sprite, Order, color, material);

        var size = sprite.Bounds.Size * Vector2.Abs(target.Transform.WorldScale.AsVector2());
        var values = target.Require<Renderer>().Properties;
        values.SetColor("_Wash", Wash);
        values.SetVector("_Motion", new Vector4(
            motion.Sway * size.Y, motion.Trail * size.Y, motion.Swim * size.X, motion.Flap * size.X * Math.Sign(target.Transform.WorldScale.X)));
        values.SetFloat("_Pace", motion.Pace * Chance.Range(0.85f, 1.15f));
        values.SetFloat("_Phase", Chance.Range(0, MathF.Tau));

        if (motion.Spin != 0)
        {
            var transform = target.Transform;
            var fullTurn = transform.LocalEulerAngles + new Vector3(0, 0, 360 * Math.Sign(motion.Spin));
            Tween.To(() => transform.LocalEulerAngles, angles => transform.LocalEulerAngles = angles, fullTurn, 360 / Math.Abs(motion.Spin))
                .WithEase(Ease.Linear).WithLoops(TweenOptions.Forever).OwnedBy(target);
        }

        return motion.Bob > 0 ? Bob(target, motion.Bob) : target;
    }

    public static SceneObject Bob(SceneObject target, float amplitude) =>
        target.With<FlyingBGElements>(bob => (bob.m_Amplitude, bob.m_Frequency) = (amplitude, Chance.Range(1.1f, 1.9f)));

    private static Mesh Jointed(Sprite sprite, Motion motion)
    {
        var (columns, rows) = motion.Swim > 0 ? (LimberJoints, 1) : (1, LimberJoints);
        return Meshes.Grid(columns, rows, share => new MeshVertex(new Vector3(sprite.Bounds.PointAt(share), 0), share, Color.White));
    }
}
