/*
 * Tweens join the list as they are constructed; Advance moves each one's own clock on, plays it to
 * that time, then sweeps out the spent.
 */
namespace Varnel.Engine;

/// <summary>Plays the tweens that belong to no sequence, oldest first.</summary>
internal sealed class TweenScheduler
{
    /// <summary>
    /// A tween is listed before a sequence can take it, so nesting shows only here, not in Add.
    /// </summary>
    private static readonly Predicate<Tween> s_IsSpent = tween => tween.IsNested || !tween.IsActive;

    private readonly List<Tween> m_Tweens = [];

    public int Count => m_Tweens.Count(tween => !s_IsSpent(tween));

    public void Add(Tween tween) => m_Tweens.Add(tween);

    public void Advance(float seconds)
    {
        // Tweens that callbacks make meanwhile wait for the next frame.
        for (int i = 0, count = m_Tweens.Count; i < count; i++)
        {
            var tween = m_Tweens[i];
            if (tween.Owner is { IsDestroyed: true } && !tween.IsNested)
            {
                tween.Drop();
            }

            if (!s_IsSpent(tween))
            {
                Play(tween, seconds);
            }
        }

        // Removing within the loop would shift the indexes it counts on.
        m_Tweens.RemoveAll(s_IsSpent);
    }

    public void Clear()
    {
        m_Tweens.ForEach(tween => tween.Drop());
        m_Tweens.Clear();
    }

    private static void Play(Tween tween, float seconds)
    {
        try
        {
            // PlayTo takes the total time, delay included: with a delay of 1, two steps of 0.5
            // reach the start.
            tween.PlayTo(tween.Elapsed += seconds);
        }
        catch (Exception exception)
        {
            // Without this it could throw again every frame; its kill callback doesn't run, and
            // the other tweens play on.
            tween.Drop();
            Log.Exception(exception);
        }
    }
}
