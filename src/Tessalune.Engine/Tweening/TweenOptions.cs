namespace Varnel.Engine;

/// <summary>Chainable settings of a tween or sequence. A second callback of a kind replaces the first.</summary>
public static class TweenOptions
{
    public const int Forever = -1;

    extension<T>(T tween) where T : Tween
    {
        /// <summary>OutQuad unless set. A sequence itself always runs evenly.</summary>
        public T WithEase(Ease ease)
        {
            tween.Ease = ease;
            return tween;
        }

        public T WithDelay(float seconds)
        {
            tween.Delay = seconds;
            return tween;
        }

        /// <summary>Plays this many times, or <see cref="Forever"/>, each time from the same start values.</summary>
        public T WithLoops(int count)
        {
            tween.Loops = count;
            return tween;
        }

        /// <summary>
        /// Ends the tween, without any callback, when the object is destroyed. Deactivation does not stop a tween.
        /// </summary>
        public T OwnedBy(SceneObject owner)
        {
            tween.Owner = owner;
            return tween;
        }

        public T OnUpdate(Action? callback)
        {
            tween.Updated = callback;
            return tween;
        }

        public T OnComplete(Action? callback)
        {
            tween.Completed = callback;
            return tween;
        }

        public T OnKill(Action? callback)
        {
            tween.Killed = callback;
            return tween;
        }
    }
}
