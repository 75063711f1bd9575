namespace Varnel.Tessalune.Effects.Blink;

/// <summary>One shared blink: a progress that rises from 0 to 1, drops, and rests until the loop comes round.</summary>
public sealed class BlinkSequence(float loopDuration)
{
    public event Action<float>? BlinkProgressChanged;

    public float LoopDuration { get; } = loopDuration;

    public float AnimationDuration { get; } = Settings.Instance.Map.BlinkAnimationDuration;

    public float AnimationProgress
    {
        get;
        private set
        {
            field = value;
            BlinkProgressChanged?.Invoke(value);
        }
    }

    /// <summary>How far the present loop has come, from 0 to 1, its rest included.</summary>
    public float LoopProgress { get; private set; }

    public Sequence? BlinkSeq { get; private set; }

    /// <summary>Starts over, after resting for a share of the loop.</summary>
    public void Play(float delay)
    {
        Stop();
        var rise = Tween.To(() => 0, value => AnimationProgress = value, 1, AnimationDuration);
        BlinkSeq = Tween.Sequence()
            .Append(rise.OnComplete(() => AnimationProgress = 0))
            .Insert(0, Tween.To(() => 0, value => LoopProgress = value, 1, LoopDuration).WithEase(Ease.Linear))
            .WithDelay(LoopDuration * delay)
            .WithLoops(TweenOptions.Forever);
    }

    public void Stop()
    {
        BlinkSeq?.Kill();
        AnimationProgress = 0;
    }

    /// <summary>Stops and drops every listener.</summary>
    public void Kill()
    {
        Stop();
        BlinkProgressChanged = null;
    }
}
