namespace Varnel.Tessalune.Stage;

/// <summary>The few moves that the totems' animations are written in. Each takes its start and its length in seconds.</summary>
internal static class TotemMoves
{
    extension(Sequence timeline)
    {
        public Sequence Stretch(Transform hinge, float x, float y, float start, float length, Ease ease = Ease.InOutSine) =>
            timeline.Insert(start, hinge.TweenScale(new Vector3(x, y, 1), length).WithEase(ease));

        public Sequence Lift(Transform hinge, float height, float start, float length, Ease ease = Ease.InOutSine) =>
            timeline.Insert(start, hinge.TweenLocalPosition(hinge.LocalPosition with { Y = height }, length).WithEase(ease));

        /// <summary>Sets the hinge's angle from a progress that runs from 0 to 1.</summary>
        public Sequence Turn(Transform hinge, Func<float, float> degrees, float start, float length, Ease ease = Ease.Linear) =>
            timeline.Insert(
                start, Tween.To(static () => 0f, t => hinge.SceneObject.Turned(degrees(t)), 1, length).WithEase(ease));

        /// <summary>Swings to and fro and dies away.</summary>
        public Sequence Rock(Transform hinge, float degrees, int swings, float start, float length) =>
            timeline.Turn(hinge, t => degrees * (1 - t) * float.SinPi(t * swings), start, length);
    }
}
