namespace Varnel.Engine;

/// <summary>Tweens and callbacks on one time line. Set a tween's ease and delay before adding it.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> m_Parts = [];

    internal Sequence()
    {
    }

    public Sequence Append(Tween tween) => Insert(Duration, tween);

    public Sequence AppendInterval(float seconds)
    {
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float time, Action callback) => Insert(time, new Sequence().OnComplete(callback));

    public Sequence Insert(float time, Tween tween)
    {
        tween.IsNested = true;

        // In order of start, so that a tween takes its start value after the ones before it have ended.
        var index = m_Parts.Count;
        while (index > 0 && m_Parts[index - 1].Start + m_Parts[index - 1].Tween.Delay > time + tween.Delay)
        {
            index--;
        }

        m_Parts.Insert(index, (time, tween));
        Duration = Math.Max(Duration, time + tween.TotalLength);
        return this;
    }

    private protected override void Apply(float time, bool isEnd)
    {
        // A part's callback may kill the sequence.
        for (var i = 0; i < m_Parts.Count && IsActive; i++)
        {
            var (start, tween) = m_Parts[i];
            var partEnds = isEnd || time >= start + tween.TotalLength;
            tween.PlayTo(partEnds && tween.Loops > 0 ? double.PositiveInfinity : time - start);
        }
    }

    private protected override void RewindParts() => m_Parts.ForEach(static part => part.Tween.Rewind());
}
