/*
 * Every shortcut builds a tween from a getter and a setter that capture the component, so the
 * property is read and written through that component when the tween calls them. Each one then
 * ties the tween to the component's scene object. Positions, scales, colours and plain numbers go
 * through Tween.To, while angles go through Turn, which has its own way of stepping between two
 * values.
 */
namespace Varnel.Engine;

/// <summary>Tweens of the usual properties, each owned by the object it changes.</summary>
public static class TweenShortcuts
{
    extension(Transform transform)
    {
        public Tween TweenPosition(Vector3 target, float duration) =>
            Tween.To(() => transform.Position, value => transform.Position = value, target, duration)
                .OwnedBy(transform.SceneObject);

        // The target is measured from the parent, so a parent that moves meanwhile carries the
        // destination along, unlike the world target of TweenPosition.
        public Tween TweenLocalPosition(Vector3 target, float duration) =>
            Tween.To(() => transform.LocalPosition, value => transform.LocalPosition = value, target, duration)
                .OwnedBy(transform.SceneObject);

        public Tween TweenScale(Vector3 target, float duration) =>
            Tween.To(() => transform.LocalScale, value => transform.LocalScale = value, target, duration)
                .OwnedBy(transform.SceneObject);

        // Spreads one number over the three axes, so 2 ends at (2, 2, 2) even from an uneven
        // scale. The owner is set by the vector overload.
        public Tween TweenScale(float target, float duration) => transform.TweenScale(new Vector3(target), duration);

        /// <summary>Turns to world angles the shortest way.</summary>
        public Tween TweenRotation(Vector3 target, float duration) =>
            Turn(() => transform.EulerAngles, value => transform.EulerAngles = value, target, duration)
                .OwnedBy(transform.SceneObject);

        /// <summary>Turns to local angles the shortest way.</summary>
        public Tween TweenLocalRotation(Vector3 target, float duration) =>
            Turn(() => transform.LocalEulerAngles, value => transform.LocalEulerAngles = value, target, duration)
                .OwnedBy(transform.SceneObject);
    }

    extension(RectangleTransform rectangle)
    {
        public Tween TweenAnchoredPosition(Vector2 target, float duration) =>
            Tween.To(() => rectangle.AnchoredPosition, value => rectangle.AnchoredPosition = value, target, duration)
                .OwnedBy(rectangle.SceneObject);
    }

    extension(Renderer renderer)
    {
        public Tween TweenColor(Color target, float duration) =>
            Tween.To(() => renderer.Color, value => renderer.Color = value, target, duration).OwnedBy(renderer.SceneObject);

        public Tween TweenAlpha(float target, float duration) =>
            Tween.To(() => renderer.Alpha, value => renderer.Alpha = value, target, duration).OwnedBy(renderer.SceneObject);

        /// <summary>Tweens one number of the renderer's property block.</summary>
        public Tween TweenProperty(string name, float target, float duration)
        {
            // The block is fetched once, so the getter and the setter work on the same one for the
            // tween's whole life.
            var block = renderer.Properties;
            return Tween.To(() => block.GetFloat(name), value => block.SetFloat(name, value), target, duration)
                .OwnedBy(renderer.SceneObject);
        }
    }

    extension(AudioSource source)
    {
        public Tween TweenVolume(float target, float duration) =>
            Tween.To(() => source.Volume, value => source.Volume = value, target, duration).OwnedBy(source.SceneObject);
    }

    /// <summary>
    /// Adds a share of the shortest turn to the start instead of blending the two angles. In
    /// degrees, going from 350 to 10 is a turn of +20, so halfway gives 360 and the end gives 370:
    /// the same direction as 10, though not the same number.
    /// </summary>
    private static ValueTween<Vector3> Turn(Func<Vector3> get, Action<Vector3> set, Vector3 target, float duration) =>
        new(get, set, target, duration, static (from, to, t) => from + (Angles.ShortestTurn(from, to) * t));
}
