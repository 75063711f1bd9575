/*
 * Builds clickable toys for the backdrop. Each method draws its moving parts as children of the
 * figure, then passes Answers a click area and a function that fills a Sequence with tweens and
 * sounds. Answers puts the collider, button and animation on the figure itself, so the click area
 * stays put while the parts move. Every sequence brings its parts back to the pose they were built
 * in, so the next click starts from the same state; a new toy must do likewise.
 */
using Varnel.Tessalune.Audio;
using Varnel.Tessalune.Effects;
using Varnel.Tessalune.Level.Biomes;

namespace Varnel.Tessalune.Stage.Scenery;

/// <summary>The things in the backdrop that answer a click.</summary>
internal static class Toys
{
    /// <summary>
    /// The lid is open by 0.6 and stays so until 1.7. The gleam is gone at 2.0, before the lid
    /// comes to rest at 2.3, and the closing sound at 1.8 falls within the lid's bounce.
    /// </summary>
    public static SceneObject Chest(SceneObject figure, Brush brush)
    {
        brush.Draw(figure.Child("Box"), "sea/chest");
        var lid = brush.Draw(figure.Child("Lid").At(-0.64f, 0.58f), "sea/chest-lid").Transform;
        var gleam = Gleam(figure.Child("Gleam").At(0.05f, 0.8f).Scaled(1.8f), brush, "sea/gleam");
        return figure.Answers(new Vector2(0, 0.5f), 0.9f, play => play
            .Sound(0, ESoundName.SFX023a_CasketOpen)
            .Insert(0, lid.TurnTo(58, 0.6f).WithEase(Ease.OutBack))
            .Insert(0.1f, gleam.TweenAlpha(1, 0.5f))
            .Insert(1.6f, gleam.TweenAlpha(0, 0.4f))
            .Insert(1.7f, lid.TurnTo(0, 0.6f).WithEase(Ease.OutBounce))
            .Sound(1.8f, ESoundName.SFX023b_CasketClose));
    }

    /// <summary>
    /// The bobbing is put on the figure and the swelling on its child, so the two motions do not
    /// work on the same object.
    /// </summary>
    public static SceneObject Puffer(SceneObject figure, Brush brush)
    {
        var fish = brush.Draw(figure.Child("Fish"), "sea/puffer").Transform;
        return Brush.Bob(figure, 0.2f).Answers(Vector2.Zero, 0.8f, play => play
            .Sound(0, ESoundName.SFX025_Bubble)
            .Insert(0, fish.TweenScale(1.8f, 0.35f).WithEase(Ease.OutBack))
            .Insert(0.9f, fish.TweenScale(1, 0.7f).WithEase(Ease.InOutSine)));
    }

    public static SceneObject Toucan(SceneObject figure, Brush brush)
    {
        var bird = brush.Draw(figure.Child("Bird"), "land/toucan").Transform;
        return figure.Answers(new Vector2(0.15f, 0.55f), 0.9f, play =>
        {
            // A hop to look behind it, and a hop back.
            foreach (var (time, facing) in new[] { (0f, -1), (0.9f, 1) })
            {
                // Each hop rises for 0.2 and falls for 0.2. The mirroring runs from 0.1 to 0.26
                // after the start, across the top of the hop, where the bird narrows to nothing
                // and widens again facing the other way. The second pass must end with facing 1 to
                // restore the bird.
                play.Sound(time, ESoundName.SFX025_Bubble)
                    .Insert(time, bird.TweenLocalPosition(new Vector3(0, 0.45f, 0), 0.2f))
                    .Insert(time + 0.1f, bird.TweenScale(new Vector3(facing, 1, 1), 0.16f))
                    .Insert(time + 0.2f, bird.TweenLocalPosition(Vector3.Zero, 0.2f).WithEase(Ease.InQuad));
            }
        });
    }

    public static SceneObject Tomb(SceneObject figure, Brush brush)
    {
        brush.Draw(figure.Child("Rock"), "land/tomb");
        // The door opens by shrinking to 0.06 of its height towards its own origin, so its
        // position need not be animated.
        var door = brush.Draw(figure.Child("Door").At(0, 1.385f), "land/tomb-door").Transform;
        return figure.Answers(new Vector2(0, 1), 1.3f, play => play
            .Sound(0, ESoundName.SFX024a_GateOpen)
            .Insert(0, door.TweenScale(new Vector3(1, 0.06f, 1), 0.9f).WithEase(Ease.InOutSine))
            .Sound(2, ESoundName.SFX024b_GateClose)
            .Insert(2, door.TweenScale(1, 0.7f).WithEase(Ease.OutBounce)));
    }

    public static SceneObject Bell(SceneObject figure, Brush brush)
    {
        var bell = brush.Draw(figure.Child("Bell"), "sky/bell").Transform;
        return figure.Answers(new Vector2(0, -0.5f), 1.1f, play =>
        {
            // Appended turns run one after another, unlike the timed inserts of the other toys:
            // 0.18 + 4 * 0.36 = 1.62 in all. The angles change sides and shrink, and the last must
            // be 0 to leave the bell upright.
            play.Sound(0, ESoundName.SFX026_Bell).Append(bell.TurnTo(26, 0.18f));
            foreach (var angle in new[] { -19, 12, -6, 0 })
            {
                play.Append(bell.TurnTo(angle, 0.36f).WithEase(Ease.InOutSine));
            }
        });
    }

    /// <summary>A tile that has not yet found its place in the moon.</summary>
    public static SceneObject Chime(SceneObject figure, Brush brush)
    {
        Lights.Glow(figure.Child("Halo").Scaled(1.2f), brush, Color.Hex(0xfff4cf, 0.6f));
        var tile = brush.Draw(figure.Child("Tile"), "sky/moon-tile").Transform;
        // A separate star does the flash, because the halo's alpha already belongs to its flicker.
        var gleam = Gleam(figure.Child("Gleam").Scaled(4.5f), brush, "sky/star");
        return figure.Answers(Vector2.Zero, 0.8f, play => play
            .Sound(0, ESoundName.SFX026_Bell)
            .Insert(0, tile.TweenScale(1.35f, 0.25f).WithEase(Ease.OutBack))
            .Insert(0, gleam.TweenAlpha(1, 0.2f))
            .Insert(0.4f, tile.TweenScale(1, 0.8f).WithEase(Ease.InOutSine))
            .Insert(0.4f, gleam.TweenAlpha(0, 0.8f)));
    }

    /// <summary>
    /// Starts fully transparent and returns the renderer, whose alpha the caller's sequence raises
    /// and must bring back to 0.
    /// </summary>
    private static Renderer Gleam(SceneObject target, Brush brush, string art) =>
        brush.Draw(target, art, Color.White.WithAlpha(0)).With<SpriteEnabler>().Require<Renderer>();

    private static SceneObject Answers(this SceneObject figure, Vector2 center, float radius, Action<Sequence> play) => figure
        .With<CircleCollider>(area => (area.Center, area.Radius, area.SortingOrder) = (center, radius, DrawOrders.Scenery))
        .With<Button>()
        .With<AnimationController>(player => player.On(ClickableAnimatedObject.DefaultTrigger, play, interrupts: false))
        .With<ClickableAnimatedObject>();

    /// <summary>
    /// The game instance is looked up when the callback fires, not when the sequence is put
    /// together.
    /// </summary>
    private static Sequence Sound(this Sequence play, float time, ESoundName sound) =>
        play.InsertCallback(time, () => Game.Instance.Audio.PlaySound(sound));

    /// <summary>
    /// The angle is absolute, measured from the parent, so successive turns do not add up and 0 is
    /// the rest pose.
    /// </summary>
    private static Tween TurnTo(this Transform part, float degrees, float duration) =>
        part.TweenLocalRotation(new Vector3(0, 0, degrees), duration);
}
