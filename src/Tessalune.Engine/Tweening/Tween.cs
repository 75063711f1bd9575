namespace Varnel.Engine;

/// <summary>
/// A change over time. It plays from the next tween update on and takes its start value when it begins.
/// One that completes is killed right after its completion callback, so its kill callback always runs, once.
/// </summary>
public abstract class Tween
{
    private int m_FinishedLoops;

    private protected Tween() => Runtime.Current.Tweens.Add(this);

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>It loops until it is killed, so it has no end to jump to.</summary>
    public bool IsEndless => Loops <= 0;

    /// <summary>The length of one loop, without the delay.</summary>
    public float Duration { get; private protected set; }

    internal float Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal Ease Ease { get; set; } = Ease.OutQuad;
    internal SceneObject? Owner { get; set; }
    internal Action? Updated { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Killed { get; set; }

    /// <summary>A sequence plays this tween, not the scheduler.</summary>
    internal bool IsNested { get; set; }

    internal double Elapsed { get; set; }
    internal bool HasEnded { get; private set; }
    internal float TotalLength => Delay + (Duration * Math.Max(Loops, 1));

    public static Sequence Sequence() => new();

    public static Tween To(Func<float> get, Action<float> set, float target, float duration) =>
        new ValueTween<float>(get, set, target, duration, float.Lerp);

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 target, float duration) =>
        new ValueTween<Vector2>(get, set, target, duration, Vector2.Lerp);

    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 target, float duration) =>
        new ValueTween<Vector3>(get, set, target, duration, Vector3.Lerp);

    public static Tween To(Func<Color> get, Action<Color> set, Color target, float duration) =>
        new ValueTween<Color>(get, set, target, duration, Color.Lerp);

    /// <summary>
    /// Stops the tween; with <paramref name="complete"/>, after jumping to its end and running its completion callback.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (complete && Loops > 0)
        {
            PlayTo(double.PositiveInfinity);
        }

        if (IsActive)
        {
            IsActive = false;
            Killed?.Invoke();
        }
    }

    /// <summary>Stops the tween without a callback, for when its owner or its scene is gone.</summary>
    internal void Drop() => IsActive = false;

    /// <summary>Moves forward to a time counted from before the delay.</summary>
    internal void PlayTo(double time)
    {
        time -= Delay;
        if (!IsActive || HasEnded || time < 0)
        {
            return;
        }

        var ends = Loops > 0 ? time >= (double)Duration * Loops : Duration <= 0;
        var loop = ends ? Math.Max(Loops - 1, 0) : (int)(time / Duration);
        for (; m_FinishedLoops < loop && IsActive; m_FinishedLoops++)
        {
            Apply(Duration, isEnd: true);
            RewindParts();
        }

        Apply(ends ? Duration : (float)(time - ((double)Duration * loop)), ends);
        if (IsActive)
        {
            Updated?.Invoke();
        }

        if (ends && IsActive && !HasEnded)
        {
            End();
        }
    }

    internal void Rewind()
    {
        (HasEnded, m_FinishedLoops) = (false, 0);
        RewindParts();
    }

    private protected abstract void Apply(float time, bool isEnd);

    private protected virtual void RewindParts()
    {
    }

    private void End()
    {
        HasEnded = true;
        Completed?.Invoke();
        if (!IsNested)
        {
            Kill();
        }
    }
}

internal sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> m_Get;
    private readonly Action<T> m_Set;
    private readonly Func<T, T, float, T> m_Lerp;
    private readonly T m_Target;
    private T? m_Start;

    public ValueTween(Func<T> get, Action<T> set, T target, float duration, Func<T, T, float, T> lerp)
    {
        m_Get = get;
        m_Set = set;
        m_Lerp = lerp;
        m_Target = target;
        Duration = Math.Max(duration, 0);
    }

    private protected override void Apply(float time, bool isEnd)
    {
        m_Start ??= m_Get();
        m_Set(isEnd ? m_Target : m_Lerp(m_Start.Value, m_Target, Ease.Evaluate(time / Duration)));
    }
}
